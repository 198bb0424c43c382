namespace Lotwise.Tests.Support;

/// <summary>A test that opens a real window in the test process: on the display, else on a virtual screen; skipped where neither can be had.</summary>
internal sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (VirtualDisplay.Unavailable is { } reason)
        {
            Skip = reason;
        }
    }
}
