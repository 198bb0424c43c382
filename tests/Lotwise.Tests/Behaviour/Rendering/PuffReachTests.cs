using Lotwise.Desktop.Rendering;

namespace Lotwise.Tests.Behaviour.Rendering;

/// <summary>A big puff is cut down to the disc where it still changes an 8-bit pixel, and no smaller.</summary>
public sealed class PuffReachTests
{
    private const float HalfStep = 0.5f / 255f;

    [Fact]
    public void EveryAlphaIsCutWhereItsFallOffDropsUnderHalfAStep()
    {
        Assert.Equal(0f, ParticleRenderer.VisibleReach(0));
        for (int alpha = 1; alpha <= 255; alpha++)
        {
            float reach = ParticleRenderer.VisibleReach((byte)alpha);
            Assert.InRange(reach, 0.4f, 1f);
            Assert.True(Shown(alpha, reach) <= HalfStep + 1e-6f, $"alpha {alpha}: {Shown(alpha, reach)} left beyond {reach}");
            Assert.True(Shown(alpha, reach - 0.02f) > HalfStep, $"alpha {alpha}: cut at {reach} though it shows inside it");
        }
    }

    // A puff's alpha at a share d of its radius out from its middle, as the soft program draws it.
    private static float Shown(int alpha, float d)
    {
        float x = Math.Clamp(1f - d, 0f, 1f);
        return alpha / 255f * x * x * (3f - (2f * x));
    }
}
