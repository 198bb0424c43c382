/*
 * Drives the key map page inside an opened level, both by catching simulated key presses and by
 * offering keys directly. An accepted key changes the live binding and is saved in the
 * preferences, while a refused one leaves both alone and sets a message. The first test follows
 * new bindings through to the car's steering, and the second covers conflicts, cancelling and the
 * reset.
 */
using Lotwise.Engine.Core;
using Lotwise.Engine.Input;
using Lotwise.Engine.Storage;
using Lotwise.Game.Menus;
using Lotwise.Game.State;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.Controls;

/// <summary>The key map page of the settings in a real level: keys caught from the keyboard, conflicts refused, defaults restored.</summary>
public sealed class KeyRemapTests
{
    /// <summary>
    /// A key slot's index is the action times the number of slots, plus the slot. Slot 0 is the
    /// main key, and adding 1 gives the action's second key.
    /// </summary>
    private const int SteerLeftMain = (int)DriveAction.SteerLeft * KeyBindings.Slots;
    private const int SteerRightMain = (int)DriveAction.SteerRight * KeyBindings.Slots;

    [Fact]
    public void Steering_put_on_J_and_L_steers_the_car_and_A_no_longer_does()
    {
        using var level = DrivingLevel.Open();
        var remap = Remap();
        // Capturing only starts the wait. The key pressed in the next frame is what gets bound.
        remap.CaptureKey(SteerLeftMain);
        level.Key(KeyCode.J, 1);
        remap.CaptureKey(SteerRightMain);
        level.Key(KeyCode.L, 1);
        Assert.Equal(("J", "L"), (PlayerPrefs.GetString("KeySteerLeft"), PlayerPrefs.GetString("KeySteerRight")));

        level.Input.Press(KeyCode.J);
        level.Host.Run(30);
        Assert.Equal(-1f, level.Controls.SteerInput);
        Assert.True(level.Car.CurrentSteerAngle < -5f, $"steer angle {level.Car.CurrentSteerAngle}");
        level.Input.Release(KeyCode.J);
        level.Input.Press(KeyCode.L);
        // Key steering moves gradually and now has to cross from full left to full right, so it
        // gets more frames than the first turn.
        level.Host.Run(40);
        Assert.Equal(1f, level.Controls.SteerInput);
        level.Input.Release(KeyCode.L);
        level.Input.Press(KeyCode.A);
        level.Host.Run(30);
        // Binding J replaced A in the main slot, so A must have no effect on steering.
        Assert.Equal(0f, level.Controls.SteerInput);
    }

    [Fact]
    public void A_key_or_button_another_action_uses_is_refused_and_reset_brings_the_defaults_back()
    {
        using var level = DrivingLevel.Open();
        var remap = Remap();
        // D already steers right, so it is refused for the second left key. The default stays live
        // and nothing is written to the preferences.
        remap.CaptureKey(SteerLeftMain + 1);
        level.Key(KeyCode.D, 1);
        Assert.Contains("Steer right", remap.Message, StringComparison.Ordinal);
        Assert.Equal(KeyCode.LeftArrow, KeyBindings.Key(DriveAction.SteerLeft, 1));
        Assert.False(PlayerPrefs.HasKey("KeySteerLeft2"));
        Assert.False(remap.OfferPad((int)DriveAction.Brake, GamepadButton.Y));
        Assert.Contains("Next camera", remap.Message, StringComparison.Ordinal);
        Assert.Equal(GamepadButton.A, KeyBindings.Pad(DriveAction.Brake));
        Assert.False(remap.Offer(SteerLeftMain, KeyCode.F11));

        // Escape while a key is awaited cancels the wait, not the panel.
        remap.CaptureKey(SteerLeftMain);
        level.Key(KeyCode.Escape, 1);
        Assert.False(remap.Capturing);
        Assert.True(remap.GameObject.ActiveInHierarchy);
        Assert.Equal(KeyCode.A, KeyBindings.Key(DriveAction.SteerLeft, 0));

        // Both kinds of binding are changed first, so the reset has a key and a pad button to
        // restore.
        Assert.True(remap.Offer(SteerLeftMain, KeyCode.J));
        Assert.True(remap.OfferPad((int)DriveAction.Brake, GamepadButton.RightBumper));
        remap.ResetToDefaults();
        Assert.Equal((KeyCode.A, (GamepadButton?)GamepadButton.A), (KeyBindings.Key(DriveAction.SteerLeft, 0), KeyBindings.Pad(DriveAction.Brake)));
        // The reset must delete both saved entries, not store the defaults under them.
        Assert.False(PlayerPrefs.HasKey("KeySteerLeft") || PlayerPrefs.HasKey("PadBrake"));
    }

    /// <summary>
    /// Opens the settings and switches to the key page, as a player would. The level must already
    /// be open, since the panel is looked up by name in its scene.
    /// </summary>
    private static KeyRemapPanel Remap()
    {
        var settings = GameObject.Find("SettingsCanvas")!.Transform.Find("SettingsPanel")!.GameObject.GetComponent<SettingsPanel>()!;
        settings.Open();
        settings.ShowKeys();
        return settings.keysPage!;
    }
}
