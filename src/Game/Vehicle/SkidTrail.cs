using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;

namespace Lotwise.Game.Vehicle;

/// <summary>A skid mark or road effect that draws only while it is moved along, and switches itself off once it has stood still until its trail faded, ready to be used again.</summary>
public sealed class SkidTrail : Component
{
    private const float MinimumStep = 0.01f;

    private ParticleEmitter? emitter;
    private Vector3 lastPosition;
    private float stillFor;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        emitter ??= GetComponentInChildren<ParticleEmitter>();
        lastPosition = Transform.Position;
        stillFor = 0f;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (emitter is null)
        {
            return;
        }

        var position = Transform.Position;
        bool moving = Vector3.DistanceSquared(position, lastPosition) > MinimumStep * MinimumStep;
        lastPosition = position;
        if (moving)
        {
            stillFor = 0f;
            emitter.Play();
            return;
        }

        emitter.Stop();
        stillFor += Time.DeltaTime;
        if (stillFor > emitter.Lifetime * 1.2f && emitter.Count == 0)
        {
            GameObject.SetActive(false);
        }
    }
}
