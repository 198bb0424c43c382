using Lotwise.Engine.Audio;
using Lotwise.Engine.Core;
using Lotwise.Game.Audio;
using Lotwise.Game.Content.Menu;

namespace Lotwise.Game.Scenes.Menu;

/// <summary>Places the long-lived sound manager with the named sounds and music of the menu content.</summary>
public static class SoundManagerBuilder
{
    /// <summary>Builds the manager; a second one (the start-up scene again) removes itself.</summary>
    public static SoundManager Build(MenuContent content, ClipLibrary clips)
    {
        var holder = new GameObject("SoundManager");
        holder.AddComponent(new AudioSource { PlayOnAwake = false, SpatialBlend = 0f });
        var music = new GameObject("Music");
        music.Transform.SetParent(holder.Transform, false);
        var bgm = music.AddComponent(new AudioSource { PlayOnAwake = false, Loop = true, SpatialBlend = 0f, Volume = 0.55f, Group = (int)SoundChannel.Music });
        var sounds = new List<SoundGroup>();
        foreach (var entry in content.Sounds!)
        {
            sounds.Add(new SoundGroup(clips.Get(entry.Clip!), entry.SoundName!));
        }

        var manager = holder.AddComponent(new SoundManager { bgmSound = bgm, sound_List = sounds, levelMusic = content.LevelMusic! });
        bgm.Clip = sounds[manager.FindSound(content.MenuMusic!)].audioClip;
        return manager;
    }
}
