using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Input;
using Lotwise.Engine.Rendering;
using Lotwise.Engine.Storage;
using Lotwise.Engine.UI;
using Lotwise.Game.Common;
using Lotwise.Game.Level;
using Lotwise.Game.State;
using Lotwise.Game.Vehicle;

namespace Lotwise.Game.Cameras;

/// <summary>Shows the vehicle's rear camera in a small frame beside the parking-sensor meters while the gear is in R; V switches it on or off for good.</summary>
public sealed class RearView : Component
{
    /// <summary>Name of the rear camera's object on a vehicle.</summary>
    public const string CameraName = "RearCamera";

    /// <summary>The frame and caption drawn around the picture.</summary>
    public GameObject? frame;

    /// <summary>Where the picture goes when there is no frame to follow: left, bottom, width and height as fractions of the screen.</summary>
    public Vector4 rect = new(0.7f, 0.7f, 0.28f, 0.28f);

    /// <summary>The level's vehicle class: buses and trucks have the view on unless the player switched it off.</summary>
    public VehicleType vType = VehicleType.Car;

    /// <summary>The driver controls, whose gear says when the vehicle is in R.</summary>
    public CarInput? carInput;

    private Camera? view;
    private RectTransform? box;
    private bool wanted;
    private int seen;

    /// <summary>Whether the player wants the view (it shows only while reversing in play).</summary>
    public bool Wanted => wanted;

    /// <summary>Whether the picture shows this frame.</summary>
    public bool Showing { get; private set; }

    /// <summary>Whether the view is on for <paramref name="type"/> as stored, or by the class's default.</summary>
    public static bool IsOn(VehicleType type) =>
        PlayerPrefs.HasKey(PrefKeys.RearView) ? PlayerPrefs.GetInt(PrefKeys.RearView, 0) == 1 : type != VehicleType.Car;

    /// <summary>Switches the view on or off and stores the choice.</summary>
    public void Toggle()
    {
        wanted = !wanted;
        PlayerPrefs.SetInt(PrefKeys.RearView, wanted ? 1 : 0);
    }

    /// <inheritdoc />
    protected override void Start()
    {
        wanted = IsOn(vType);
        seen = PlayerSettings.Version;
        box = frame?.GetComponent<RectTransform>();
        frame?.SetActive(false);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (KeyBindings.Pressed(DriveAction.RearView))
        {
            Toggle();
        }
        else if (seen != PlayerSettings.Version)
        {
            // The settings panel may have switched it.
            seen = PlayerSettings.Version;
            wanted = IsOn(vType);
        }

        if (view is null || view.IsDestroyed)
        {
            Find();
        }

        bool show = wanted && view is not null && carInput is { ReverseGear: true }
            && ParkingManager.instance is { HasFinished: false, HasFailed: false };
        if (show != Showing)
        {
            Showing = show;
            frame?.SetActive(show);
            if (view is not null)
            {
                view.Enabled = show;
            }
        }

        // Taken from the frame every frame it shows: the interface scales by both sides of the window,
        // the picture by fractions of it, and the two differ once the window is not 16:9 or is resized.
        if (Showing && view is not null)
        {
            view.InsetRect = PictureRect();
        }
    }

    /// <summary>The frame's rectangle as fractions of the screen, or <see cref="rect"/> without a frame.</summary>
    public Vector4 PictureRect()
    {
        if (box is null || Screen.Width < 1 || Screen.Height < 1)
        {
            return rect;
        }

        var r = box.ScreenRect;
        return new Vector4(r.X / Screen.Width, r.Y / Screen.Height, r.Width / Screen.Width, r.Height / Screen.Height);
    }

    private void Find()
    {
        view = null;
        if (GameObject.FindWithTag(LevelTags.Player)?.GetComponentInParent<CarController>() is { } vehicle)
        {
            view = vehicle.Transform.Find(CameraName)?.GameObject.GetComponent<Camera>();
        }
    }
}
