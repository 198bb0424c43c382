using Lotwise.Engine.Audio;
using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;
using Lotwise.Engine.Storage;

namespace Lotwise.Game.Level;

/// <summary>Applies the stored ambient-sound and sea settings; owns the level's ambient loop.</summary>
public sealed class SettingsLoader : Component
{
    /// <summary>The settings of the running level.</summary>
    public static SettingsLoader? instance;

    /// <summary>The level's ambient loop; stopped when the level ends.</summary>
    public AudioSource? AmbiantSound;

    /// <summary>The sea surface.</summary>
    public MeshRenderer? Sea;

    /// <inheritdoc />
    protected override void Awake() => instance = this;

    /// <inheritdoc />
    protected override void Start()
    {
        if (AmbiantSound is not null)
        {
            if (PlayerPrefs.GetInt("AmbientSound", 0) == 3)
            {
                AmbiantSound.Play();
            }
            else
            {
                AmbiantSound.Stop();
            }
        }

        if (Sea is not null && PlayerPrefs.GetInt("Sea", 0) != 3 && Shader.Find("Mobile/Diffuse") is { } plain)
        {
            Sea.Material.Shader = plain;
        }
    }
}
