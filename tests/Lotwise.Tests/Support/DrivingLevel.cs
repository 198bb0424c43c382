using System.Numerics;
using Lotwise.Engine.Audio;
using Lotwise.Engine.Core;
using Lotwise.Engine.Input;
using Lotwise.Engine.Physics;
using Lotwise.Engine.Platform;
using Lotwise.Engine.UI;
using Lotwise.Game.Vehicle;

namespace Lotwise.Tests.Support;

/// <summary>The real car level with scripted input and silent audio, driven through its on-screen controls, keys and tilt.</summary>
internal sealed class DrivingLevel : IDisposable
{
    private readonly LevelSceneRun run;

    private DrivingLevel(int scheme, int level)
    {
        run = LevelSceneRun.Open("day", () => PlatformSystems.Install(GameHost.Current!, Input, new SilentAudioBackend()), ("Controll", scheme), ("CarLevelID", level));

        // The controls take the vehicle 0.31 s after the level opens.
        Host.RunUntil(() => Controls.started, 60);
    }

    public ScriptedInputBackend Input { get; } = new();

    public HeadlessHost Host => run.Host;

    public CarInput Controls => GameObject.Find("Controller")!.GetComponent<CarInput>()!;

    public CarController Car => run.Player.GetComponentInParent<CarController>()!;

    public Rigidbody Body => Car.GetComponent<Rigidbody>()!;

    public float ForwardSpeed => Vector3.Dot(Body.Velocity, Car.Transform.Forward);

    public static DrivingLevel Open(int scheme = CarInput.ArrowScheme, int level = 0) => new(scheme, level);

    /// <summary>The centre of an interface object in screen points.</summary>
    public static Vector2 CentreOf(string name) => GameObject.Find(name)!.GetComponent<RectTransform>()!.ScreenRect.Center;

    /// <summary>Holds the mouse down on <paramref name="name"/> for the next frame on.</summary>
    public void Hold(string name)
    {
        Input.PointerDown(CentreOf(name));
        Host.Run(1);
    }

    public void Let(string name)
    {
        Input.PointerUp(CentreOf(name));
        Host.Run(1);
    }

    public void Click(string name)
    {
        Hold(name);
        Let(name);
    }

    public void Key(KeyCode key, int frames)
    {
        Input.Press(key);
        Host.Run(frames);
        Input.Release(key);
        Host.Run(1);
    }

    public void Dispose() => run.Dispose();
}
