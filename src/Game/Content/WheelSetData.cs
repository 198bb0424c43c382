namespace Lotwise.Game.Content;

/// <summary>The wheels of a vehicle or trailer: axles, size, suspension and tyre friction.</summary>
public sealed record WheelSetData
{
    /// <summary>Forward position of each axle (front to back); a vehicle has two, or three when a second rear axle is only drawn.</summary>
    public float[]? Axles { get; set; }

    /// <summary>Distance between the left and right wheel centres.</summary>
    public float Track { get; set; }

    /// <summary>Height of the suspension mount above the body origin.</summary>
    public float Height { get; set; }

    /// <summary>Tyre radius.</summary>
    public float Radius { get; set; }

    /// <summary>Tyre width, for drawing.</summary>
    public float Width { get; set; }

    /// <summary>Mass of one wheel.</summary>
    public float Mass { get; set; }

    /// <summary>Suspension travel.</summary>
    public float SuspensionDistance { get; set; }

    /// <summary>Spring rate (N/m).</summary>
    public float Spring { get; set; }

    /// <summary>Damper rate (N·s/m).</summary>
    public float Damper { get; set; }

    /// <summary>Rest position of the spring within its travel (0 = fully extended, 1 = fully compressed).</summary>
    public float TargetPosition { get; set; }

    /// <summary>How quickly a free wheel stops spinning.</summary>
    public float DampingRate { get; set; }

    /// <summary>Share of a wheel's load that resists its rolling, so a coasting vehicle comes to a stop.</summary>
    public float RollingResistance { get; set; }

    /// <summary>Grip along the tyre.</summary>
    public FrictionData? ForwardFriction { get; set; }

    /// <summary>Grip across the tyre.</summary>
    public FrictionData? SidewaysFriction { get; set; }

    /// <summary>Colour of the tyres as "#RRGGBB".</summary>
    public string? TyreColor { get; set; }

    /// <summary>Colour of the rims as "#RRGGBB".</summary>
    public string? RimColor { get; set; }
}
