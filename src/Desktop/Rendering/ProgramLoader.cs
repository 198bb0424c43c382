using Lotwise.Engine.Core;
using Raylib_cs;

namespace Lotwise.Desktop.Rendering;

/// <summary>
/// Compiles the game's GPU programs. A driver that cannot compile one leaves raylib with no program and no uniform
/// table, which crashes the first draw; such a program is drawn with raylib's plain textured one instead, and said so.
/// </summary>
internal static unsafe class ProgramLoader
{
    /// <summary>The program made of <paramref name="vertex"/> and <paramref name="fragment"/>, or the plain one where it does not compile.</summary>
    public static Shader Load(string vertex, string fragment, string name)
    {
        var shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        if (Raylib.IsShaderValid(shader))
        {
            return shader;
        }

        Log.Warning($"the graphics driver cannot compile the {name} program; that part of the scene is drawn plain");
        return new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
    }

    /// <summary>Whether <paramref name="shader"/> is the program asked for rather than the plain one standing in for it.</summary>
    public static bool Compiled(Shader shader) => Raylib.IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault();
}
