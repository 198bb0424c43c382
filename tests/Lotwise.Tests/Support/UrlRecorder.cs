using Lotwise.Engine.Platform;

namespace Lotwise.Tests.Support;

/// <summary>Keeps the addresses the game hands to the browser instead of opening them.</summary>
internal sealed class UrlRecorder : IUrlLauncher
{
    public List<string> Addresses { get; } = [];

    public bool Launch(Uri address)
    {
        Addresses.Add(address.OriginalString);
        return true;
    }
}
