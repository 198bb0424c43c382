using Lotwise.Desktop.Rendering;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.Window;

public sealed class LitProgramTests
{
    // Each kind of frame compiles its own lit program; a part left out must not take a name another part uses.
    [DisplayFact]
    public void Every_kind_of_frame_has_a_lit_program_that_compiles()
    {
        using var level = LevelWindow.Open();
        var failed = new List<LitVariant>();
        for (var variant = LitVariant.None; variant <= LitVariant.All; variant++)
        {
            using var program = new LitShader(variant);
            if (!program.IsValid)
            {
                failed.Add(variant);
            }
        }

        Assert.Empty(failed);
    }
}
