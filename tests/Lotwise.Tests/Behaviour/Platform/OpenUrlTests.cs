using Lotwise.Engine.Core;
using Lotwise.Engine.Platform;

namespace Lotwise.Tests.Behaviour.Platform;

public sealed class OpenUrlTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly RecordingLauncher launcher = new();
    private readonly List<string> log = [];
    private readonly IDisposable sink;

    public OpenUrlTests()
    {
        Application.UrlLauncher = launcher;
        sink = Log.AddSink((_, line) => log.Add(line));
    }

    public void Dispose()
    {
        sink.Dispose();
        host.Dispose();
    }

    [Theory]
    [InlineData(null, "empty")]
    [InlineData("", "empty")]
    [InlineData("   ", "empty")]
    [InlineData("javascript:alert(1)", "scheme")]
    [InlineData("file:///etc/passwd", "scheme")]
    [InlineData("ftp://example.com/file", "scheme")]
    [InlineData("mailto:someone@example.com", "scheme")]
    [InlineData("/privacy", "not absolute")]
    [InlineData("privacy.html", "not absolute")]
    [InlineData("www.example.com", "not absolute")]
    [InlineData("https://example.com/a page", "U+0020")]
    [InlineData(" https://example.com", "U+0020")]
    [InlineData("https://example.com/\"x\"", "'\"'")]
    [InlineData("https://example.com/it's", "'''")]
    [InlineData("https://example.com/;reboot", "';'")]
    [InlineData("https://example.com/`id`", "'`'")]
    [InlineData("https://example.com/a|b", "'|'")]
    [InlineData("https://example.com/\nnext", "U+000A")]
    [InlineData("https://user:pass@example.com/", "user name")]
    [InlineData("http://", "not absolute")]
    public void UnsafeOrNonWebAddressesAreRefusedWithALogLine(string? url, string reason)
    {
        Assert.False(Application.OpenURL(url));

        Assert.Empty(launcher.Opened);
        var line = Assert.Single(log, l => l.StartsWith("Application.OpenURL: refused", StringComparison.Ordinal));
        Assert.Contains(reason, line, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("https://example.com/privacy", "https://example.com/privacy")]
    [InlineData("http://example.com", "http://example.com/")]
    [InlineData("https://store.example.com/details?id=game&hl=en", "https://store.example.com/details?id=game&hl=en")]
    [InlineData("HTTPS://Example.com/Path", "https://example.com/Path")]
    public void WebAddressesAreHandedOnAsOneAbsoluteAddress(string url, string opened)
    {
        Assert.True(Application.OpenURL(url));
        Assert.Equal([opened], launcher.Opened);
    }

    [Fact]
    public void TheOpenerGetsTheAddressAsItsOnlyArgument()
    {
        var start = SystemUrlLauncher.Describe(new Uri("https://example.com/a?b=c&d=e"));
        if (OperatingSystem.IsWindows())
        {
            Assert.True(start.UseShellExecute);
            Assert.Equal("https://example.com/a?b=c&d=e", start.FileName);
            return;
        }

        Assert.False(start.UseShellExecute);
        Assert.Equal(OperatingSystem.IsMacOS() ? "open" : "xdg-open", start.FileName);
        Assert.Equal(["https://example.com/a?b=c&d=e"], start.ArgumentList);
        Assert.Empty(start.Arguments);
    }

    [Fact]
    public void AMissingOpenerIsALogLineNotACrash()
    {
        Application.UrlLauncher = new SystemUrlLauncher("/nonexistent/lotwise-opener");

        Assert.False(Application.OpenURL("https://example.com/"));
        Assert.Contains(log, l => l.Contains("could not start '/nonexistent/lotwise-opener'", StringComparison.Ordinal));
    }

    [Fact]
    public void QuitAsksTheHostAndPermissionIsGrantedOnceAsked()
    {
        Assert.False(Application.HasNotificationPermission);
        Application.RequestNotificationPermission();
        Assert.True(Application.HasNotificationPermission);
        Assert.False(Application.IsMobilePlatform);

        Application.Quit();
        host.Run(5);
        Assert.True(host.QuitRequested);
        Assert.Equal(0, Time.FrameCount);
    }

    private sealed class RecordingLauncher : IUrlLauncher
    {
        public List<string> Opened { get; } = [];

        public bool Launch(Uri address)
        {
            Opened.Add(address.AbsoluteUri);
            return true;
        }
    }
}
