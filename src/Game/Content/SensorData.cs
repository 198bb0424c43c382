namespace Lotwise.Game.Content;

/// <summary>The parking-sensor points on the front and back of a vehicle.</summary>
public sealed record SensorData
{
    /// <summary>Sensor positions on the front bumper.</summary>
    public float[][]? Front { get; set; }

    /// <summary>Sensor positions on the back bumper.</summary>
    public float[][]? Back { get; set; }
}
