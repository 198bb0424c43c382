/*
 * Adds a tutorial level's bay marker and the trigger that makes it jump. Build makes the marker
 * with its spin and a scale tween, then places a trigger volume at the first checkpoint and hands
 * it that tween. The tween has to exist before the trigger that refers to it. Levels without
 * tutorial steps get nothing.
 */
using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Physics;
using Lotwise.Engine.Rendering;
using Lotwise.Engine.Tweening;
using Lotwise.Game.Content;
using Lotwise.Game.Level;

namespace Lotwise.Game.Scenes.Levels;

/// <summary>The props of a level that teaches: a spinning marker over the bay that jumps when the car drives through the first gate.</summary>
public static class TutorialPropsBuilder
{
    /// <summary>Degrees per second the bay marker turns.</summary>
    public const float MarkerSpin = 90f;

    /// <summary>
    /// Height of the diamond's centre above the bay, in metres; its lowest corner hangs about 0.57
    /// lower, near 2.83.
    /// </summary>
    private const float MarkerHeight = 3.4f;
    private static readonly Color MarkerColour = new(1f, 0.8f, 0.2f);

    /// <summary>Adds the props under <paramref name="root"/> when <paramref name="level"/> has tutorial steps.</summary>
    public static void Build(LevelDefinition level, Transform root)
    {
        if (level.Tutorial.Count == 0)
        {
            return;
        }

        var marker = new GameObject("BayMarker");
        marker.Transform.SetParent(root, false);
        marker.Transform.LocalPosition = level.Bay.Position.ToVector3() + new Vector3(0f, MarkerHeight, 0f);
        var diamond = new GameObject("Diamond");
        diamond.Transform.SetParent(marker.Transform, false);
        // The tilt stands the square on its corner. It belongs to the child so that the parent's
        // spin does not overwrite it.
        diamond.Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        var material = Material.Emissive(MarkerColour, 0.7f);
        material.Name = "BayMarker";
        MeshRenderer.Attach(diamond, Mesh.Box(new Vector3(0.8f, 0.8f, 0.12f)), material).CastShadows = false;
        marker.AddComponent(new ObjectRotation { speed = MarkerSpin, canRotate = true });
        // Two yoyo loops grow the marker to 1.6 and bring it back, so it ends at its starting
        // size.
        var jump = marker.AddComponent(new TweenAnimation
        {
            Property = TweenProperty.LocalScale,
            EndValue = new Vector4(1.6f, 1.6f, 1.6f, 1f),
            Duration = 0.25f,
            Loops = 2,
            LoopType = LoopType.Yoyo,
        });

        // Tutorial steps require at least one checkpoint, as index 0 of an empty list throws.
        var gate = level.Checkpoints[0];
        var size = gate.Size.ToVector3();
        var volume = new GameObject("MarkerTrigger");
        volume.Transform.SetParent(root, false);
        volume.Transform.SetLocalPositionAndRotation(gate.Position.ToVector3(), Euler.ToQuaternion(0f, gate.Yaw, 0f));
        // Thin gates are deepened to 0.6 m for the trigger: a depth of 0.2 becomes 0.6, while 1.0
        // stays.
        volume.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(size.X, size.Y, MathF.Max(size.Z, 0.6f)), Center = new Vector3(0f, size.Y * 0.5f, 0f) });
        volume.AddComponent(new TriggerAnimate { animation = jump });
    }
}
