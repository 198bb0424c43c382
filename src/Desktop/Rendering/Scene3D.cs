using System.Numerics;
using Raylib_cs;

namespace Lotwise.Desktop.Rendering;

/// <summary>Brackets a 3D pass with the game's own view and projection matrices, as raylib's 3D mode does with its camera.</summary>
internal static class Scene3D
{
    public static void Begin(Matrix4x4 view, Matrix4x4 projection)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(RenderMath.ToRaylib(projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(RenderMath.ToRaylib(view));
        Rlgl.EnableDepthTest();

        // The mirrored view keeps the game's clockwise front faces clockwise on screen, where OpenGL expects them counter-clockwise.
        Rlgl.SetCullFace(0);
    }

    public static void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(1);
        Raylib.EndMode3D();
    }
}
