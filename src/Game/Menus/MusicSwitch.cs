using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;
using Lotwise.Engine.Storage;
using Lotwise.Engine.UI;
using Lotwise.Game.Audio;
using Lotwise.Game.State;

namespace Lotwise.Game.Menus;

/// <summary>The title's sound button: flips the stored ambient-sound switch, which also silences the music.</summary>
public sealed class MusicSwitch : Component
{
    /// <summary>The button's symbol, dimmed while the sound is off.</summary>
    public Image? icon;

    /// <summary>Whether the sound is on.</summary>
    public static bool IsOn => PlayerPrefs.GetInt(PrefKeys.AmbientSound, 0) == 3;

    /// <summary>Turns the sound off, or on again.</summary>
    public void Flip()
    {
        PlayerPrefs.SetInt(PrefKeys.AmbientSound, IsOn ? 0 : 3);
        if (SoundManager.instance is { IsDestroyed: false } sounds)
        {
            if (IsOn)
            {
                sounds.ManageBGM();
            }
            else
            {
                sounds.StopMusic();
            }
        }

        Show();
    }

    /// <inheritdoc />
    protected override void OnEnable() => Show();

    private void Show()
    {
        if (icon is not null)
        {
            icon.Color = IsOn ? Color.White : new Color(1f, 1f, 1f, 0.3f);
        }
    }
}
