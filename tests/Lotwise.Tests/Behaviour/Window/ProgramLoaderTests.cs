using Lotwise.Desktop.Rendering;
using Lotwise.Tests.Support;
using Raylib_cs;

namespace Lotwise.Tests.Behaviour.Window;

public sealed class ProgramLoaderTests
{
    // raylib answers a program that does not compile with no program and no uniform table, and the first draw with it crashed.
    [DisplayFact]
    public void A_program_the_driver_cannot_compile_is_drawn_plain_and_said_so()
    {
        using var level = LevelWindow.Open();
        using var log = new LogCapture();

        var shader = ProgramLoader.Load(ShaderSources.PostVertex, "#version 330\nnot a program;\n", "test");

        Assert.False(ProgramLoader.Compiled(shader));
        Assert.Equal(Rlgl.GetShaderIdDefault(), shader.Id);
        Assert.True(Raylib.IsShaderValid(shader));
        Assert.Contains(log.Lines, line => line.Contains("the test program", StringComparison.Ordinal));
        level.Step(1);
    }
}
