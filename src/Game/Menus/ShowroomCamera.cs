using System.Numerics;
using Lotwise.Engine.Core;

namespace Lotwise.Game.Menus;

/// <summary>The menu's camera: one composed shot of the display stand per panel, eased into when the panel shows.</summary>
public sealed class ShowroomCamera : Component
{
    /// <summary>The panels, each with its shot at the same index.</summary>
    public GameObject[] panels = [];

    /// <summary>Where the camera stands for each panel.</summary>
    public Vector3[] eyes = [];

    /// <summary>What it looks at for each panel.</summary>
    public Vector3[] focuses = [];

    /// <summary>How quickly it eases to a new shot (per second).</summary>
    public float ease = 3.5f;

    private Vector3 eye;
    private Vector3 focus;
    private bool placed;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        // Handed back after another camera had the shot: ease on from where it left the view.
        if (placed)
        {
            float reach = Vector3.Distance(eye, focus);
            eye = Transform.Position;
            focus = eye + (Transform.Forward * reach);
        }
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        int shot = 0;
        for (int i = panels.Length - 1; i >= 0; i--)
        {
            if (panels[i].ActiveSelf)
            {
                shot = i;
                break;
            }
        }

        if (shot >= eyes.Length || shot >= focuses.Length)
        {
            return;
        }

        if (!placed)
        {
            (eye, focus, placed) = (eyes[shot], focuses[shot], true);
        }

        float k = 1f - MathF.Exp(-ease * Time.UnscaledDeltaTime);
        eye = Vector3.Lerp(eye, eyes[shot], k);
        focus = Vector3.Lerp(focus, focuses[shot], k);
        Transform.Position = eye;
        Transform.LookAt(focus);
    }
}
