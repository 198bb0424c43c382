using System.Text.Json.Serialization;
using Lotwise.Game.Vehicle;

namespace Lotwise.Game.Content;

/// <summary>The configured values of a vehicle's driving model, stored under the driving model's own field names.</summary>
public sealed record DriveSettings
{
    /// <summary>Which wheels are driven.</summary>
    [JsonPropertyName("m_CarDriveType")]
    public CarDriveType DriveType { get; set; } = CarDriveType.FourWheelDrive;

    /// <summary>Steer limit at standstill, degrees.</summary>
    [JsonPropertyName("MaxSteerInput")]
    public float MaxSteerInput { get; set; } = 25f;

    /// <summary>Share of each heading change the velocity follows.</summary>
    [JsonPropertyName("m_SteerHelper")]
    public float SteerHelper { get; set; }

    /// <summary>Full forward drive torque.</summary>
    [JsonPropertyName("EngineTorque")]
    public float EngineTorque { get; set; } = 1400f;

    /// <summary>Reverse torque per wheel.</summary>
    [JsonPropertyName("ReverseTorque")]
    public float ReverseTorque { get; set; } = 140f;

    /// <summary>Downforce per m/s of speed.</summary>
    [JsonPropertyName("m_Downforce")]
    public float Downforce { get; set; } = 100f;

    /// <summary>Unit of the top speed.</summary>
    [JsonPropertyName("m_SpeedType")]
    public SpeedType SpeedType { get; set; } = SpeedType.MPH;

    /// <summary>Top speed in the unit of <see cref="SpeedType"/>.</summary>
    [JsonPropertyName("m_Topspeed")]
    public float Topspeed { get; set; } = 200f;

    /// <summary>Duration of an upshift, seconds.</summary>
    /// <summary>Top speed backwards, in the unit of <see cref="SpeedType"/>.</summary>
    [JsonPropertyName("m_ReverseTopspeed")]
    public float ReverseTopspeed { get; set; }

    [JsonPropertyName("GearShiftDelay")]
    public float GearShiftDelay { get; set; } = 0.3f;

    /// <summary>Shape of the revs curve.</summary>
    [JsonPropertyName("m_RevRangeBoundary")]
    public float RevRangeBoundary { get; set; } = 1f;

    /// <summary>Forward slip from which traction control takes torque away.</summary>
    [JsonPropertyName("m_SlipLimit")]
    public float SlipLimit { get; set; }

    /// <summary>Torque multiplier per gear.</summary>
    [JsonPropertyName("gearRatio")]
    public float[]? GearRatio { get; set; }

    /// <summary>Whether the gear routine is held.</summary>
    [JsonPropertyName("Reversng")]
    public bool Reversng { get; set; }

    /// <summary>Name of the scene in which the vehicle is only shown.</summary>
    [JsonPropertyName("GarageSceneName")]
    public string GarageSceneName { get; set; } = "Garage_";
}
