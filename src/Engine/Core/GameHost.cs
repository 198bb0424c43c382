namespace Lotwise.Engine.Core;

/// <summary>
/// Runs the frame loop: scene changes, physics steps, updates, routines and destruction, in that order.
/// One host runs at a time; creating one resets the engine's and the game's statics.
/// </summary>
public class GameHost : IDisposable
{
    private readonly List<IEngineSystem> systems = [];
    private readonly World world;
    private double accumulator;
    private bool disposed;

    /// <summary>Starts a host with a fresh world and reset statics.</summary>
    public GameHost()
    {
        Current?.Dispose();
        Time.Reset();
        world = new World();
        World.Current = world;
        StaticState.ResetAll();
        Current = this;
    }

    /// <summary>The running host, or null.</summary>
    public static GameHost? Current { get; private set; }

    /// <summary>The scene list and pending scene changes.</summary>
    public SceneDirector Scenes { get; } = new();

    /// <summary>Whether the game asked to quit.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>How far the frame is into the next physics step (0..1), for drawing bodies between their last two poses.</summary>
    public float FixedStepAlpha => (float)Math.Clamp(accumulator / Time.FixedStep, 0.0, 1.0);

    /// <summary>Live objects, for diagnostics and tests.</summary>
    public int ObjectCount => world.ObjectCount;

    /// <summary>Running routines, for diagnostics and tests.</summary>
    public int RoutineCount => world.Routines.Count;

    /// <summary>Adds a service to the frame loop; services run in the order they were added.</summary>
    public T AddSystem<T>(T system) where T : IEngineSystem
    {
        systems.Add(system);
        return system;
    }

    /// <summary>The first service of type <typeparamref name="T"/>, or null.</summary>
    public T? GetSystem<T>() where T : class
    {
        foreach (var s in systems)
        {
            if (s is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>Asks the host to stop after the current frame.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>Runs one frame that took <paramref name="realSeconds"/> of real time.</summary>
    public void RunFrame(double realSeconds)
    {
        float unscaled = (float)Math.Min(realSeconds, Time.MaximumDeltaTime);
        Time.FrameCount++;
        Time.RealtimeSinceStartup += realSeconds;
        Time.UnscaledDeltaTime = unscaled;
        Time.UnscaledTime += unscaled;
        float delta = unscaled * Time.TimeScale;
        Time.FrameDeltaTime = delta;

        Scenes.BeginFrame();
        for (int i = 0; i < systems.Count; i++)
        {
            systems[i].BeginFrame();
        }

        world.FlushStarts();
        RunFixedSteps(delta);
        Time.GameTime += delta;

        world.FlushStarts();
        world.RunUpdates();
        world.Routines.Resume(RoutineScheduler.Phase.AfterUpdate);
        world.FlushStarts();
        world.RunLateUpdates();
        for (int i = 0; i < systems.Count; i++)
        {
            systems[i].LateFrame();
        }

        Render();
        world.Routines.Resume(RoutineScheduler.Phase.EndOfFrame);
        world.FlushDestroyed();
    }

    /// <summary>Draws the frame; the headless host draws nothing.</summary>
    protected virtual void Render()
    {
    }

    private void RunFixedSteps(float delta)
    {
        accumulator += delta;
        Time.InFixedStep = true;
        while (accumulator >= Time.FixedStep - 1e-7)
        {
            accumulator -= Time.FixedStep;
            world.RunFixedUpdates();
            for (int i = 0; i < systems.Count; i++)
            {
                systems[i].FixedStep(Time.FixedStep);
            }

            world.Routines.Resume(RoutineScheduler.Phase.FixedStep);
            Time.FixedTime += Time.FixedStep;
        }

        Time.InFixedStep = false;
    }

    /// <summary>Destroys every object and stops the services.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        GC.SuppressFinalize(this);
        Dispose(true);
    }

    /// <summary>Releases the host's world and services.</summary>
    protected virtual void Dispose(bool disposing)
    {
        world.DestroyAll();
        foreach (var s in systems)
        {
            s.Shutdown();
        }

        if (Current == this)
        {
            Current = null;
            World.Current = new World();
        }
    }
}
