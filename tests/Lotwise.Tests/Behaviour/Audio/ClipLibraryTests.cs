/*
 * Checks the game's sound clips by their raw samples: length and level for each named clip, a
 * smooth seam for the loops, and equal output for equal seeds. The tests read one shared library,
 * and the seed test builds two more to compare with it.
 */
using Lotwise.Game.Audio;

namespace Lotwise.Tests.Behaviour.Audio;

public sealed class ClipLibraryTests
{
    private static readonly ClipLibrary Library = ClipLibrary.Shared;

    [Theory]
    [InlineData("engine", 0.9f, 1.1f)]
    [InlineData("beep", 0.05f, 0.5f)]
    [InlineData("alarm", 0.5f, 2f)]
    [InlineData("reverse-alarm", 0.5f, 2f)]
    [InlineData("chime", 0.5f, 2f)]
    [InlineData("success", 0.5f, 2f)]
    [InlineData("failure", 0.5f, 2f)]
    [InlineData("button", 0.01f, 0.2f)]
    [InlineData("crash", 0.3f, 2f)]
    [InlineData("ambient-city", 4f, 12f)]
    [InlineData("ambient-rain", 4f, 12f)]
    [InlineData("ambient-wind", 4f, 12f)]
    [InlineData("music", 20f, 40f)]
    public void EveryClipIsThereWithSaneLengthAndLevel(string name, float shortest, float longest)
    {
        var clip = Library.Get(name);

        Assert.NotNull(clip);
        Assert.InRange(clip.Length, shortest, longest);
        Assert.All(clip.Samples, s => Assert.InRange(s, -1f, 1f));
        // Looks at the single loudest sample, so a clip with long quiet stretches still passes.
        Assert.True(clip.Samples.Max(MathF.Abs) > 0.05f, $"{name} is silent");
    }

    [Theory]
    [InlineData("engine")]
    [InlineData("ambient-city")]
    [InlineData("ambient-rain")]
    [InlineData("ambient-wind")]
    [InlineData("music")]
    public void LoopsJoinWithoutAClick(string name)
    {
        var s = Library.Get(name)!.Samples;
        // Ends up as the largest step between neighbouring samples, despite the name; the seam is
        // measured against it.
        float typicalStep = 0f;
        for (int i = 1; i < s.Length; i++)
        {
            typicalStep = MathF.Max(typicalStep, MathF.Abs(s[i] - s[i - 1]));
        }

        // A loop plays its first sample right after its last, so that jump may be no larger than
        // one inside the clip. With a largest step of 0.1, going from 0.30 to 0.35 passes and from
        // 0.30 to 0.50 fails.
        Assert.True(MathF.Abs(s[0] - s[^1]) <= typicalStep, $"{name}: seam {MathF.Abs(s[0] - s[^1])} exceeds the largest step {typicalStep}");
    }

    [Fact]
    public void TheSameSeedMakesTheSameSounds()
    {
        var again = new ClipLibrary(1);
        var other = new ClipLibrary(2);

        // Holds only while the shared library is built with the same seed as here, 1.
        Assert.Equal(Library.Music.Samples, again.Music.Samples);
        Assert.Equal(Library.Crash.Samples, again.Crash.Samples);
        Assert.NotEqual(Library.Crash.Samples, other.Crash.Samples);
    }
}
