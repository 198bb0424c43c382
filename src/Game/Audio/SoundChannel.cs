namespace Lotwise.Game.Audio;

/// <summary>The volume groups the player sets apart: the sound sources' <c>Group</c>.</summary>
public enum SoundChannel
{
    /// <summary>Buttons, chimes, bumps, sensors and alarms.</summary>
    Effects,

    /// <summary>The background music and the level's ambience.</summary>
    Music,

    /// <summary>The vehicles' engines.</summary>
    Engine,
}
