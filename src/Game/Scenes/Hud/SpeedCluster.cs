using Lotwise.Engine.Core;
using Lotwise.Engine.Physics;
using Lotwise.Engine.UI;
using Lotwise.Game.Vehicle;

namespace Lotwise.Game.Scenes.Hud;

/// <summary>The speed and gear read-out: the player's speed in km/h and the selected gear, D or R.</summary>
public sealed class SpeedCluster : Component
{
    private const int Fastest = 400;
    private static readonly string[] Figures = BuildFigures();

    /// <summary>The speed figure.</summary>
    public Text? speed;

    /// <summary>The gear letter.</summary>
    public Text? gear;

    /// <summary>The driver controls whose gear is shown.</summary>
    public CarInput? input;

    private Rigidbody? body;
    private int shownSpeed = -1;
    private int shownGear = -1;

    /// <summary>The figure shown for a speed in metres per second.</summary>
    public static string Figure(float metresPerSecond) => Figures[Math.Clamp((int)MathF.Round(metresPerSecond * 3.6f), 0, Fastest)];

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (body is null || body.IsDestroyed)
        {
            body = GameObject.FindWithTag(VehicleFactory.PlayerTag)?.GetComponent<Rigidbody>();
        }

        int kmh = body is null ? 0 : Math.Clamp((int)MathF.Round(body.Velocity.Length() * 3.6f), 0, Fastest);
        if (kmh != shownSpeed && speed is not null)
        {
            shownSpeed = kmh;
            speed.Content = Figures[kmh];
        }

        int reverse = input is { ReverseGear: true } ? 1 : 0;
        if (reverse != shownGear && gear is not null)
        {
            shownGear = reverse;
            gear.Content = reverse == 1 ? "R" : "D";
        }
    }

    private static string[] BuildFigures()
    {
        var figures = new string[Fastest + 1];
        for (int i = 0; i <= Fastest; i++)
        {
            figures[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        return figures;
    }
}
