/*
 * Hands out-of-range, non-finite and malformed values to images, sound sources, canvases, tweens
 * and labels, and checks what each one makes of them. Values are set through the public properties
 * and read back, so the tests pin the value that is stored.
 */
using System.Numerics;
using Lotwise.Engine.Audio;
using Lotwise.Engine.Core;
using Lotwise.Engine.Tweening;
using Lotwise.Engine.UI;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Robustness;

public sealed class PlatformValueTests
{
    /// <summary>
    /// NaN needs a case of its own because it compares false with both limits, so a plain clamp
    /// would let it through.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 0f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(2f, 1f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void FillAmountStaysWithinItsRange(float value, float expected)
    {
        using var host = new HeadlessHost();
        var image = new GameObject("bar").AddComponent<Image>();
        image.FillAmount = value;
        Assert.Equal(expected, image.FillAmount);
    }

    [Fact]
    public void OutOfRangeSoundSettingsAreHeldToWhatTheDeviceCanPlay()
    {
        using var host = new HeadlessHost();
        var source = new GameObject("speaker").AddComponent(new AudioSource { PlayOnAwake = false });
        source.Volume = float.NaN;
        source.Pitch = -3f;
        source.SpatialBlend = 7f;

        Assert.Equal((0f, 0f, 1f), (source.Volume, source.Pitch, source.SpatialBlend));
        // A clip is not corrected like the settings above: the zero is refused with an exception.
        Assert.Throws<ArgumentOutOfRangeException>(() => new AudioClip("bad", 0, []));
    }

    [Fact]
    public void ADegenerateReferenceResolutionStillScales()
    {
        using var scene = new PlatformScene();
        var canvas = PlatformScene.Canvas();
        // Dividing by a zero reference size would give an infinite scale, which the finite check
        // below would catch.
        canvas.ReferenceResolution = Vector2.Zero;
        canvas.MatchWidthOrHeight = 5f;

        Assert.True(float.IsFinite(canvas.ScaleFactor) && canvas.ScaleFactor > 0f);
        Assert.Equal(1f, canvas.MatchWidthOrHeight);
    }

    [Fact]
    public void ZeroLengthTweensFinishAtOnce()
    {
        using var host = new HeadlessHost();
        var image = new GameObject("bar").AddComponent<Image>();
        image.FillAmount = 0f;
        bool done = false;
        // The negative duration must count as no time at all: one frame has to set the end value
        // and call the callback.
        Tweens.FillAmount(image, 1f, -2f).OnComplete(() => done = true);
        host.Run(1);

        Assert.True(done);
        Assert.Equal(1f, image.FillAmount);
    }

    [Fact]
    public void AnEmptyOrUnclosedLabelLaysOut()
    {
        using var scene = new PlatformScene();
        var text = PlatformScene.Graphic<Text>(PlatformScene.Canvas().Transform, "t", Vector2.Zero, new Vector2(10f, 10f));
        Assert.Empty(text.GetLayout(Text.Measurer));

        text.Content = "<link=\"a\"><color=#zzzzzz>x";
        // The unclosed link tag is taken as markup and vanishes, while the colour tag with invalid
        // digits stays as ordinary text.
        Assert.Equal("<color=#zzzzzz>x", text.PlainText);
        // The point lies far outside the label, so even a link that is never closed must not claim
        // it.
        Assert.Null(text.FindLinkAt(new Vector2(-100f, -100f), Text.Measurer));
    }
}
