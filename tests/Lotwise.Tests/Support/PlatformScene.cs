using System.Numerics;
using Lotwise.Engine.Audio;
using Lotwise.Engine.Core;
using Lotwise.Engine.Input;
using Lotwise.Engine.Platform;
using Lotwise.Engine.UI;

namespace Lotwise.Tests.Support;

/// <summary>A headless host with scripted input, the event system, tweens and silent audio, plus interface builders.</summary>
internal sealed class PlatformScene : IDisposable
{
    public PlatformScene(int width = 1280, int height = 720)
    {
        Input.ScreenSize = (width, height);
        PlatformSystems.Install(Host, Input, new SilentAudioBackend());
        Host.Run(1);
    }

    public HeadlessHost Host { get; } = new();

    public ScriptedInputBackend Input { get; } = new();

    public static Canvas Canvas(string name = "Canvas", int sortingOrder = 0)
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An image centred on <paramref name="position"/> (layout units from the parent's centre).</summary>
    public static T Graphic<T>(Transform parent, string name, Vector2 position, Vector2 size) where T : Component, new()
    {
        var rect = RectTransform.Create(name, parent);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect.GameObject.AddComponent<T>();
    }

    /// <summary>Presses at <paramref name="from"/>, moves in <paramref name="steps"/> frames to <paramref name="to"/> and releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps)
    {
        Input.PointerDown(from);
        Host.Run(1);
        for (int i = 1; i <= steps; i++)
        {
            Input.MousePosition = Vector2.Lerp(from, to, (float)i / steps);
            Host.Run(1);
        }

        Input.PointerUp(to);
        Host.Run(1);
    }

    public void Click(Vector2 at) => Drag(at, at, 0);

    public void Dispose() => Host.Dispose();
}
