namespace Lotwise.Tests.Support;

/// <summary>A test that opens the game window; skipped, with the reason, where no display can be had.</summary>
internal sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (WindowRun.Unavailable is { } reason)
        {
            Skip = reason;
        }
    }
}
