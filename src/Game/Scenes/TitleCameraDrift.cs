using System.Numerics;
using Lotwise.Engine.Core;

namespace Lotwise.Game.Scenes;

/// <summary>Swings the title screen's camera slowly to and fro around a point, so the car park behind the title feels alive.</summary>
public sealed class TitleCameraDrift : Component
{
    /// <summary>The point looked at.</summary>
    public Vector3 Focus { get; set; }

    /// <summary>Distance from the focus along the ground.</summary>
    public float Radius { get; set; } = 16f;

    /// <summary>Height above the focus.</summary>
    public float Height { get; set; } = 5f;

    /// <summary>The heading in the middle of the swing, in degrees.</summary>
    public float Heading { get; set; } = -140f;

    /// <summary>How far either way the camera swings, in degrees.</summary>
    public float Swing { get; set; } = 25f;

    /// <summary>Seconds for one swing there and back.</summary>
    public float Period { get; set; } = 40f;

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        float heading = Heading + (Swing * MathF.Sin(Time.UnscaledTime * MathF.Tau / Period));
        float a = heading * MathF.PI / 180f;
        Transform.Position = Focus + new Vector3(MathF.Sin(a) * Radius, Height, MathF.Cos(a) * Radius);
        Transform.LookAt(Focus);
    }
}
