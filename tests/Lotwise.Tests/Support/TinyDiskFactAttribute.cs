namespace Lotwise.Tests.Support;

/// <summary>A test on a tiny file system of its own; skipped, with the reason, where one cannot be mounted.</summary>
internal sealed class TinyDiskFactAttribute : FactAttribute
{
    public TinyDiskFactAttribute()
    {
        if (TinyDisk.Unavailable is { } reason)
        {
            Skip = reason;
        }
    }
}
