using Lotwise.Engine.Core;
using Lotwise.Engine.Physics;
using Lotwise.Engine.Tweening;

namespace Lotwise.Game.Vehicle;

/// <summary>A traffic car's driver: holds the car while the player's vehicle is in its trigger volume, stops it for good at the end of its path and flashes its brake lights.</summary>
public sealed class AICarsManager : Component, ITriggerListener
{
    /// <summary>Name of the brake-light holder under the car's model (its second child).</summary>
    public const string BrakeLightsName = "BrakeLights";

    /// <summary>The car's path follower.</summary>
    public PathFollower? carModel;

    /// <summary>The spinning tyres below the follower's object.</summary>
    public TyreRotation[] carTyres = [];

    /// <summary>The follower's configured speed, taken at start; the speed the car resumes at.</summary>
    public float carVelocity;

    // Log lines per tag, made once: a car on its loop brushes the same kerbs and lines lap after lap.
    private readonly Dictionary<string, string> triggerLines = [];
    private readonly Queue<float> lightsOffAt = new(4);
    private GameObject? brakeLights;
    private bool brakeLightsLooked;

    // The vehicle has several colliders tagged "Player", and a truck's trailer its own tagged "Trailer": the car waits until the last of them has left.
    private int playerColliders;

    /// <summary>Whether the player's vehicle or its trailer is in the car's trigger volume.</summary>
    public bool IsHeld => playerColliders > 0;

    /// <summary>Sets every tyre spinning or still.</summary>
    public void SpinTyres(bool spin)
    {
        for (int i = 0; i < carTyres.Length; i++)
        {
            carTyres[i].Enabled = spin;
        }
    }

    /// <inheritdoc />
    public void OnTriggerEnter(Collider other)
    {
        string tag = other.GameObject.Tag;
        if (!triggerLines.TryGetValue(tag, out string? line))
        {
            line = "trigger with : " + tag;
            triggerLines[tag] = line;
        }

        Log.Info(line);
        if (!HoldsTheCar(other) || carModel is null)
        {
            return;
        }

        playerColliders++;
        carModel.Velocity = 0f;
        SpinTyres(false);
    }

    /// <inheritdoc />
    public void OnTriggerExit(Collider other)
    {
        if (!HoldsTheCar(other) || carModel is null)
        {
            return;
        }

        playerColliders = Math.Max(0, playerColliders - 1);
        if (playerColliders == 0)
        {
            carModel.Velocity = carVelocity;
            SpinTyres(true);
        }
    }

    /// <summary>Called at the end of the path: the car stays where it is for the rest of the level.</summary>
    public void StopTyresOnPathComplete()
    {
        carModel?.Enabled = false;
        Log.Info("AI car tyres stopped now on end of spline....");
        SpinTyres(false);
    }

    /// <summary>Shows the brake lights for a second.</summary>
    public void SwitchOnBrakeLights()
    {
        var lights = BrakeLights();
        if (lights is null)
        {
            Log.Warning($"traffic car '{Name}' has no {BrakeLightsName} under its second child");
            return;
        }

        lights.SetActive(true);
        SwitchOffBrakeLights(1f);
    }

    /// <summary>Hides the brake lights <paramref name="delay"/> seconds of game time from now; each call keeps its own time.</summary>
    public void SwitchOffBrakeLights(float delay) => lightsOffAt.Enqueue(Time.GameTime + delay);

    /// <inheritdoc />
    protected override void Update()
    {
        // Kept as times rather than a routine per call, so a car flashing its lights lap after lap allocates nothing.
        bool due = false;
        while (lightsOffAt.Count > 0 && lightsOffAt.Peek() <= Time.GameTime)
        {
            lightsOffAt.Dequeue();
            due = true;
        }

        if (due)
        {
            BrakeLights()?.SetActive(false);
        }
    }

    /// <inheritdoc />
    protected override void Start()
    {
        carModel = GetComponent<PathFollower>();
        if (carModel is null)
        {
            return;
        }

        carVelocity = carModel.Velocity;
        var tyres = new List<TyreRotation>();
        carModel.GameObject.GetComponentsInChildren(tyres, includeInactive: true);
        carTyres = [.. tyres];

        // A car that drives from the start turns its wheels from the start; a waiting one stands still.
        SpinTyres(carModel.Enabled && carVelocity > 0f);
    }

    // A towed trailer blocks the lane as much as the vehicle pulling it.
    private static bool HoldsTheCar(Collider other) =>
        other.GameObject.CompareTag(VehicleFactory.PlayerTag) || other.GameObject.CompareTag(VehicleFactory.TrailerTag);

    // Looked up once: a path lookup by name allocates.
    private GameObject? BrakeLights()
    {
        if (!brakeLightsLooked && carModel is { } follower)
        {
            brakeLightsLooked = true;
            brakeLights = follower.Transform.ChildCount > 1 ? follower.Transform.GetChild(1).Find(BrakeLightsName)?.GameObject : null;
        }

        return brakeLights;
    }
}
