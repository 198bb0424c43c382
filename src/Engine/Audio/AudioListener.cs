using Lotwise.Engine.Core;

namespace Lotwise.Engine.Audio;

/// <summary>The ears of the scene, usually on the active camera; the latest one enabled is the one that hears.</summary>
public sealed class AudioListener : Component
{
    private static readonly List<AudioListener> enabled = [];

    /// <summary>The listener in use, or null (then every source sounds as if right at the ear).</summary>
    public static AudioListener? Active => enabled.Count > 0 ? enabled[^1] : null;

    /// <summary>Master volume in 0..1.</summary>
    public static float Volume { get; set; } = 1f;

    /// <summary>How many volume groups sources may belong to.</summary>
    public const int Groups = 4;

    private static readonly float[] groupVolumes = [1f, 1f, 1f, 1f];

    /// <summary>The volume of group <paramref name="group"/> in 0..1 (1 for a group out of range).</summary>
    public static float GroupVolume(int group) => (uint)group < Groups ? groupVolumes[group] : 1f;

    /// <summary>Sets the volume of group <paramref name="group"/>, held in 0..1; a group out of range is ignored.</summary>
    public static void SetGroupVolume(int group, float volume)
    {
        if ((uint)group < Groups)
        {
            groupVolumes[group] = float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f);
        }
    }

    /// <summary>While true every voice holds where it is.</summary>
    public static bool Pause { get; set; }

    /// <inheritdoc />
    protected override void OnEnable() => enabled.Add(this);

    /// <inheritdoc />
    protected override void OnDisable() => enabled.Remove(this);

    [ResetOnHostStart]
    private static void Reset()
    {
        enabled.Clear();
        Volume = 1f;
        Array.Fill(groupVolumes, 1f);
        Pause = false;
    }
}
