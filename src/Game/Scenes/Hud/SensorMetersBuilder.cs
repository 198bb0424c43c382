/*
 * Builds two vertical bar meters at the left edge of the canvas and two audio sources that stay
 * silent until played. Build calls Meter and Beep once each for the front and the rear. Nothing is
 * returned, so the object names are the link to the code that drives them and must change on both
 * sides together.
 */
using System.Numerics;
using Lotwise.Engine.Audio;
using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;
using Lotwise.Engine.UI;

namespace Lotwise.Game.Scenes.Hud;

/// <summary>The parking-sensor meters and beeps of the level interface, under the names the vehicle's sensors look up.</summary>
public static class SensorMetersBuilder
{
    private static readonly Vector2 Left = new(0f, 0.5f);
    private static readonly Color Warning = new(1f, 0.55f, 0.15f);

    /// <summary>Builds the front and rear meters and the two beep sources under <paramref name="canvas"/>.</summary>
    public static void Build(Transform canvas, AudioClip beep)
    {
        // Both groups are 130 high and their offsets lie 140 apart, which leaves a gap of 10.
        Meter(canvas, "FrontProximityParent", "FrontProximityFill", "FRONT", 90f);
        Meter(canvas, "RearProximityParent", "RearProximityFill", "REAR", -50f);
        Beep(canvas, "FrontSensorSound", beep);
        Beep(canvas, "BackSensorSound", beep);
    }

    private static void Meter(Transform canvas, string groupName, string fillName, string caption, float y)
    {
        var group = HudKit.Box(groupName, canvas, Left, new Vector2(60f, y), new Vector2(80f, 130f));
        HudKit.Label("Caption", group.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -12f), new Vector2(80f, 24f), caption, 16f, HudKit.MutedText, bold: true);
        var bar = HudKit.Bar("Meter", group.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 50f), new Vector2(34f, 96f), Warning);
        bar.FillMethod = FillMethod.Vertical;
        // The fill itself takes the looked-up name, in place of the one it was created with.
        bar.GameObject.Name = fillName;
        // The frame behind the fill must not catch pointer input either.
        bar.Transform.Parent!.GameObject.GetComponent<Image>()!.RaycastTarget = false;
    }

    private static void Beep(Transform canvas, string name, AudioClip clip)
    {
        var holder = new GameObject(name);
        holder.Transform.SetParent(canvas, false);
        // A spatial blend of 0 keeps the beep equally loud wherever the listener is.
        holder.AddComponent(new AudioSource { Clip = clip, PlayOnAwake = false, SpatialBlend = 0f });
    }
}
