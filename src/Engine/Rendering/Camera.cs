using System.Numerics;
using Lotwise.Engine.Core;

namespace Lotwise.Engine.Rendering;

/// <summary>
/// A view of the scene from the object's pose, looking along +Z. One camera is drawn at a time: the
/// enabled camera with the highest <see cref="Depth"/>; among equals, the one switched on last.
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
                if (best is null || c.Depth > best.Depth || (c.Depth == best.Depth && c.enabledAt > best.enabledAt))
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
