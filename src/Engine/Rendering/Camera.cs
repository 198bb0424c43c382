using System.Numerics;
using Lotwise.Engine.Core;

namespace Lotwise.Engine.Rendering;

/// <summary>
/// A view of the scene from the object's pose, looking along +Z. One camera fills the screen: the
/// enabled camera with the highest <see cref="Depth"/>; among equals, the one switched on last. An inset
/// camera is never that one: it is drawn over it in its own small rectangle.
/// </summary>
public sealed class Camera : Component
{
    private static long enableCounter;
    private long enabledAt;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Nearest drawn distance.</summary>
    public float NearClipPlane { get; set; } = 0.1f;

    /// <summary>Farthest drawn distance.</summary>
    public float FarClipPlane { get; set; } = 1000f;

    /// <summary>What is shown behind the scene.</summary>
    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.Skybox;

    /// <summary>The colour behind the scene with <see cref="CameraClearFlags.SolidColor"/>.</summary>
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>Whether this camera is drawn in <see cref="InsetRect"/> over the full-screen view instead of filling the screen.</summary>
    public bool IsInset { get; set; }

    /// <summary>Where an inset camera is drawn: left, bottom, width and height as fractions of the screen (origin bottom-left).</summary>
    public Vector4 InsetRect { get; set; } = new(0.7f, 0.7f, 0.28f, 0.28f);

    /// <summary>Priority among enabled cameras; the highest is drawn.</summary>
    public float Depth { get; set; }

    /// <summary>The camera drawn this frame, or null when none is enabled.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? best = null;
            var cameras = RenderRegistry.CameraList;
            for (int i = 0; i < cameras.Count; i++)
            {
                var c = cameras[i];
                if (c.IsInset)
                {
                    continue;
                }

                if (best is null || c.Depth > best.Depth || (c.Depth == best.Depth && c.enabledAt > best.enabledAt))
                {
                    best = c;
                }
            }

            return best;
        }
    }

    /// <summary>The enabled inset camera with the highest <see cref="Depth"/>, or null.</summary>
    public static Camera? Inset
    {
        get
        {
            Camera? best = null;
            var cameras = RenderRegistry.CameraList;
            for (int i = 0; i < cameras.Count; i++)
            {
                var c = cameras[i];
                if (c.IsInset && (best is null || c.Depth > best.Depth))
                {
                    best = c;
                }
            }

            return best;
        }
    }

    /// <summary>The matrix from world space to this camera's view space (X right, Y up, Z forward).</summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get
        {
            var world = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            Matrix4x4.Invert(world, out var view);
            return view;
        }
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        enabledAt = ++enableCounter;
        RenderRegistry.CameraList.Add(this);
    }

    /// <inheritdoc />
    protected override void OnDisable() => RenderRegistry.CameraList.Remove(this);

    [ResetOnHostStart]
    private static void ResetOrder() => enableCounter = 0;
}
