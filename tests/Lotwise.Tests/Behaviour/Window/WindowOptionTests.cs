/*
 * Checks the window-related command-line options and that the scenes behind them build without a
 * window. Size texts are tried on the parser directly, and bad ones also through the whole command
 * line, which must exit with 2 and name the option.
 */
using Lotwise.Desktop.Cli;
using Lotwise.Engine.Core;
using Lotwise.Engine.UI;
using Lotwise.Game.Scenes;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.Window;

public sealed class WindowOptionTests
{
    /// <summary>
    /// A missing size is valid and gives the default, and the separator may be either case.
    /// </summary>
    [Theory]
    [InlineData(null, 1280, 720)]
    [InlineData("800x600", 800, 600)]
    [InlineData("1920X1080", 1920, 1080)]
    public void SizesParse(string? text, int width, int height)
    {
        Assert.True(WindowSize.TryParse(text, out var size, out _));
        Assert.Equal(new WindowSize(width, height), size);
    }

    [Theory]
    [InlineData("800", "WIDTHxHEIGHT")]
    [InlineData("800x", "WIDTHxHEIGHT")]
    [InlineData("-800x600", "WIDTHxHEIGHT")]
    [InlineData("100x100", "320 to 7680")]
    [InlineData("99999x600", "320 to 7680")]
    [InlineData("16384x16384", "320 to 7680")]
    [InlineData("7680x7680", "at most an 8K screen's")]
    public void BadSizesSayWhatWasExpected(string text, string expected)
    {
        // 7680x7680 passes the limit on each side but has about 59 million pixels, against 33
        // million for 7680x4320, so it reaches a separate check.
        Assert.False(WindowSize.TryParse(text, out _, out string? error));
        Assert.Contains(expected, error);
        var run = Cli.Run("--size", text, "--headless", "--frames", "0");
        Assert.Equal(2, run.Code);
        Assert.Contains("--size", run.Error);
    }

    [Fact]
    public void ScreenshotsNeedAWindow()
    {
        var run = Cli.Run("--headless", "--screenshot", "x.png", "--frames", "0");
        Assert.Equal(2, run.Code);
        Assert.Contains("needs a window", run.Error);
    }

    [Theory]
    [InlineData("StartUp")]
    [InlineData("showcase")]
    public void WindowScenesRunHeadlessWithoutErrors(string scene)
    {
        using var log = new LogCapture();
        using var host = new HeadlessHost();
        var start = SceneCatalog.Register(host.Scenes, scene)!;
        host.Scenes.LoadNow(start);
        host.Run(120);
        // Any captured log line fails the test, and the canvas check below rules out a scene that
        // is quiet because it built no interface.
        Assert.Empty(log.Lines);
        Assert.NotEmpty(Canvas.Active);
    }
}
