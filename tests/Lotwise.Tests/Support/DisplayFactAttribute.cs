namespace Lotwise.Tests.Support;

/// <summary>A test that opens a real window: skipped when there is no display (run it under xvfb-run to take part).</summary>
internal sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Skip = "no display: run under xvfb-run to draw the level and check its screens";
        }
    }
}
