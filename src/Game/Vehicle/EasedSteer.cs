namespace Lotwise.Game.Vehicle;

/// <summary>
/// A steering value that follows held keys gradually: it turns in over <see cref="InSeconds"/> and comes back over
/// <see cref="OutSeconds"/>, so a short tap is a small correction rather than a full lock.
/// </summary>
internal struct EasedSteer
{
    public float InSeconds;
    public float OutSeconds;

    /// <summary>The current value, −1 … 1.</summary>
    public float Value;

    /// <summary>Moves towards <paramref name="target"/> (−1 … 1) by one frame of <paramref name="dt"/> seconds.</summary>
    public void Step(float target, float dt)
    {
        target = Math.Clamp(target, -1f, 1f);
        bool returning = MathF.Abs(target) < MathF.Abs(Value) || target * Value < 0f;
        float rate = 1f / MathF.Max(returning ? OutSeconds : InSeconds, 1e-3f);
        float step = rate * dt;
        if (returning && target * Value < 0f)
        {
            // Across the centre the value first comes back, then turns in the other way.
            Value = MathF.Abs(Value) <= step ? 0f : Value - (MathF.Sign(Value) * step);
            return;
        }

        Value = MathF.Abs(target - Value) <= step ? target : Value + (MathF.Sign(target - Value) * step);
    }
}
