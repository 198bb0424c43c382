namespace Lotwise.Engine.Input;

/// <summary>A device source polled once at the start of each frame (the window's keyboard, mouse and gamepad, or a script).</summary>
public interface IInputBackend
{
    /// <summary>Writes the complete device state of this frame into <paramref name="frame"/>, which arrives cleared.</summary>
    void Poll(InputFrame frame);
}
