namespace Lotwise.Game.Vehicle;

/// <summary>One cross-section of a generated body, at a distance along the vehicle: its half width, floor and top.</summary>
public readonly record struct ShellStation(float Z, float HalfWidth, float Bottom, float Top)
{
    /// <summary>The section between two stations, straight from one to the other.</summary>
    public static ShellStation Lerp(ShellStation a, ShellStation b, float z)
    {
        float t = b.Z == a.Z ? 0f : Math.Clamp((z - a.Z) / (b.Z - a.Z), 0f, 1f);
        return new ShellStation(z, a.HalfWidth + ((b.HalfWidth - a.HalfWidth) * t), a.Bottom + ((b.Bottom - a.Bottom) * t), a.Top + ((b.Top - a.Top) * t));
    }
}
