using Raylib_cs;

namespace Lotwise.Desktop.Rendering;

/// <summary>
/// The programs that copy a frame to the window, one for each of with or without the edge filter and with or
/// without the soft particles' overlay, each compiled the first time a frame needs it and shared by every frame.
/// </summary>
internal sealed class PostPrograms : IDisposable
{
    private readonly Program?[] programs = new Program?[4];

    /// <summary>The program for a frame copied <paramref name="smooth"/>ly and with the <paramref name="overlay"/> laid on.</summary>
    public Program For(bool smooth, bool overlay) => programs[(smooth ? 1 : 0) + (overlay ? 2 : 0)] ??= new Program(smooth, overlay);

    public void Dispose()
    {
        foreach (var program in programs)
        {
            if (program is not null)
            {
                Raylib.UnloadShader(program.Shader);
            }
        }
    }

    /// <summary>One copy program and the locations of its frame size and overlay, looked up once.</summary>
    internal sealed class Program
    {
        public Program(bool smooth, bool overlay)
        {
            Shader = ProgramLoader.Load(ShaderSources.PostVertex, ShaderSources.PostFragmentFor(smooth, overlay), "frame copy");
            Resolution = Raylib.GetShaderLocation(Shader, "resolution");
            Overlay = Raylib.GetShaderLocation(Shader, "overlay");
        }

        public Shader Shader { get; }

        public int Resolution { get; }

        public int Overlay { get; }
    }
}
