namespace Lotwise.Engine.Input;

/// <summary>
/// A keyboard axis that eases like a held lever: it moves towards the pressed direction at
/// <see cref="Sensitivity"/> units per second, falls back to 0 at <see cref="Gravity"/> units per second when
/// released, and snaps to 0 first when the opposite direction is pressed.
/// </summary>
internal sealed class SmoothedAxis
{
    public const float Sensitivity = 3f;
    public const float Gravity = 3f;

    public float Value { get; private set; }

    public void Step(float target, float seconds)
    {
        if (target != 0f && Value != 0f && MathF.Sign(target) != MathF.Sign(Value))
        {
            Value = 0f;
        }

        float rate = target == 0f ? Gravity : Sensitivity;
        float step = rate * seconds;
        Value = MathF.Abs(target - Value) <= step ? target : Value + (MathF.Sign(target - Value) * step);
    }
}
