namespace Lotwise.Game.Level;

/// <summary>How a vehicle stands in its bay at the finish, and how the attempt went.</summary>
/// <param name="Offset">Metres between the vehicle's centre and the bay's centre line.</param>
/// <param name="Angle">Degrees between the vehicle's heading and the bay's axis, either way round (0 to 90).</param>
/// <param name="Bumps">Counted bumps.</param>
/// <param name="Seconds">Seconds from the start of the attempt.</param>
public readonly record struct FinishPose(float Offset, float Angle, int Bumps, float Seconds);
