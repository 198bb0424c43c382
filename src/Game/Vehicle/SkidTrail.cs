using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;

namespace Lotwise.Game.Vehicle;

/// <summary>A skid mark or road effect that draws only while it is moved along, and removes itself once it has stood still until its trail faded.</summary>
public sealed class SkidTrail : Component
{
    private const float MinimumStep = 0.01f;

    private ParticleEmitter? emitter;
    private Vector3 lastPosition;
    private float stillFor;

    /// <inheritdoc />
    protected override void Start()
    {
        emitter = GetComponentInChildren<ParticleEmitter>();
        lastPosition = Transform.Position;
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
            GameObject.Destroy(GameObject);
        }
    }
}
