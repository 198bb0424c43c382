using Lotwise.Engine.Audio;
using Lotwise.Engine.Core;
using Lotwise.Engine.Physics;
using Lotwise.Engine.Storage;
using Lotwise.Game.State;

namespace Lotwise.Game.Level;

/// <summary>The steps every way of ending a level shares: silence, freezing the vehicle, paying coins.</summary>
internal static class LevelEnd
{
    /// <summary>Stops the level's ambient loop and the vehicle's own sound.</summary>
    public static void StopSounds()
    {
        if (SettingsLoader.instance is { } settings)
        {
            settings.AmbiantSound?.Stop();
        }

        PlayerBody()?.GetComponent<AudioSource>()?.Stop();
    }

    /// <summary>Freezes the player's vehicle in place, or lets it move again.</summary>
    public static void SetPlayerFrozen(bool frozen)
    {
        if (PlayerBody() is { } body)
        {
            body.IsKinematic = frozen;
        }
    }

    /// <summary>Adds <paramref name="amount"/> to the coin balance, which never drops below 0 nor wraps past the largest value.</summary>
    public static void AddCoins(int amount)
    {
        long balance = (long)PlayerPrefs.GetInt(PrefKeys.Coins, 0) + amount;
        PlayerPrefs.SetInt(PrefKeys.Coins, (int)Math.Clamp(balance, 0L, int.MaxValue));
    }

    /// <summary>Shows or hides an optional scene object.</summary>
    public static void Show(GameObject? target, bool shown) => target?.SetActive(shown);

    /// <summary>The rigid body of the object tagged "Player" (the tag may sit on a collider below the body).</summary>
    private static Rigidbody? PlayerBody() => GameObject.FindWithTag(LevelTags.Player)?.GetComponentInParent<Rigidbody>();
}
