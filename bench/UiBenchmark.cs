using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Lotwise.Engine.Audio;
using Lotwise.Engine.Core;
using Lotwise.Engine.Input;
using Lotwise.Engine.Platform;
using Lotwise.Engine.Tweening;
using Lotwise.Engine.UI;
using Lotwise.Game.Audio;

namespace Lotwise.Bench;

/// <summary>
/// Frame cost of the interface and device services: 200 controls under a dragging, hovering pointer,
/// 60 endless tweens, 20 spatial sound sources and a rich-text label laid out every frame; plus the time to synthesise the clip library.
/// </summary>
public static class UiBenchmark
{
    private const int Controls = 200;
    private const int TweenCount = 60;
    private const int Sources = 20;
    private const double WarmupSeconds = 3.0;

    /// <summary>Runs the benchmark and prints its table and summary line.</summary>
    public static int Run()
    {
        var watch = Stopwatch.StartNew();
        var library = new ClipLibrary(1);
        double synthesisMs = watch.Elapsed.TotalMilliseconds;

        using var host = new HeadlessHost();
        var input = new ScriptedInputBackend();
        PlatformSystems.Install(host, input, new SilentAudioBackend());
        var canvas = new GameObject("canvas").AddComponent<Canvas>();
        for (int i = 0; i < Controls; i++)
        {
            var rect = RectTransform.Create("control " + i, canvas.Transform);
            rect.AnchoredPosition = new Vector2(((i % 20) * 60f) - 570f, ((i / 20) * 60f) - 270f);
            rect.SizeDelta = new Vector2(50f, 50f);
            rect.GameObject.AddComponent<Image>();
            rect.GameObject.AddComponent<Button>();
            rect.GameObject.AddComponent<DragCounter>();
            if (i < TweenCount)
            {
                Tweens.Scale(rect.Transform, 1.2f, 0.5f + (i * 0.01f)).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
            }
        }

        var label = RectTransform.Create("label", canvas.Transform).GameObject.AddComponent<Text>();
        label.RectTransform.SizeDelta = new Vector2(600f, 80f);
        label.Content = "Read the <link=\"privacy\">privacy policy</link> and <b>the terms</b> of <color=#ffcc00>Lotwise</color>";
        for (int i = 0; i < Sources; i++)
        {
            var source = new GameObject("speaker " + i).AddComponent(new AudioSource { PlayOnAwake = false, Clip = library.EngineLoop, Loop = true, SpatialBlend = 1f });
            source.Transform.Position = new Vector3(i, 0f, 5f);
            source.Play();
        }

        new GameObject("ear").AddComponent<AudioListener>();
        input.PointerDown(new Vector2(640f, 360f));
        host.Run(10);
        int frame = 0;
        void Step()
        {
            // The pointer circles over the grid, held down: hover, drag and a re-layout-free label every frame.
            float angle = frame++ * 0.05f;
            input.MousePosition = new Vector2(640f + (300f * MathF.Cos(angle)), 360f + (200f * MathF.Sin(angle)));
            host.RunFrame(HeadlessHost.FrameSeconds);
            _ = label.GetLayout(Text.Measurer);
        }

        // Seconds of warm-up, as the other benchmarks take, so the runtime has finished compiling the frame before it is counted.
        Measure.WarmUp(Step, WarmupSeconds);
        var (us, bytes) = Measure.Steady(Step, warmup: 0, count: 4000);

        Console.WriteLine("| scene | controls | tweens | sources | frame µs | bytes/frame | clip synthesis ms |");
        Console.WriteLine("| --- | ---: | ---: | ---: | ---: | ---: | ---: |");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"| ui | {Controls} | {TweenCount} | {Sources} | {us:F2} | {bytes} | {synthesisMs:F1} |"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"frame-alloc-bytes: {bytes}; frame-us: {us:F2}; clip-synthesis-ms: {synthesisMs:F1}"));
        return 0;
    }

    private sealed class DragCounter : Component, IDragHandler
    {
        public int Drags { get; private set; }

        public void OnDrag(PointerEventData eventData) => Drags++;
    }
}
