using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;
using Lotwise.Engine.UI;
using Lotwise.Game.Cameras;
using Lotwise.Game.Common;

namespace Lotwise.Game.Menus;

/// <summary>Switches the garage between the car, bus and truck panels: one panel, its stand size and its camera viewpoints at a time.</summary>
public sealed class GarageTabs : Component
{
    /// <summary>The selection panel of each vehicle class, by <see cref="VehicleType"/>.</summary>
    public GameObject[] panels = [];

    /// <summary>The tab button background of each class.</summary>
    public Image[] tabs = [];

    /// <summary>The garage camera.</summary>
    public GarageCamera? garageCamera;

    /// <summary>What the camera faces; raised to each class's look height.</summary>
    public Transform? lookTarget;

    /// <summary>The turning stand, scaled to each class's radius.</summary>
    public Transform? stand;

    /// <summary>Camera viewpoints of each class.</summary>
    public Vector3[][] viewpoints = [];

    /// <summary>Look height of each class.</summary>
    public float[] lookHeights = [];

    /// <summary>Stand radius of each class.</summary>
    public float[] standRadii = [];

    /// <summary>Colour of the chosen tab.</summary>
    public Color chosen;

    /// <summary>Colour of the other tabs.</summary>
    public Color idle;

    /// <summary>The class on display.</summary>
    public VehicleType shown;

    private bool started;

    /// <summary>Shows the panel of <paramref name="type"/>, with its stand and camera.</summary>
    public void Show(VehicleType type)
    {
        Choose(type);
        Stage();
    }

    /// <summary>
    /// Makes <paramref name="type"/> the class on display: its panel on and the others off. While the garage is
    /// hidden this only chooses the panel it opens on.
    /// </summary>
    public void Choose(VehicleType type)
    {
        int t = (int)type;
        shown = type;

        // Hidden first, so the panel shown last puts its vehicle on the stand.
        for (int i = 0; i < panels.Length; i++)
        {
            if (i != t)
            {
                panels[i].SetActive(false);
            }
        }

        panels[t].SetActive(true);
        for (int i = 0; i < tabs.Length; i++)
        {
            tabs[i].Color = i == t ? chosen : idle;
        }
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        // Shown again (the menu came back to it): the stand and camera may have served something else meanwhile.
        if (started)
        {
            Stage();
        }
    }

    /// <inheritdoc />
    protected override void Start()
    {
        started = true;
        Show(shown);
    }

    /// <summary>Sizes the stand, raises the look target and glides the camera to the first viewpoint of the class on display.</summary>
    private void Stage()
    {
        int t = (int)shown;
        if (lookTarget is not null)
        {
            lookTarget.LocalPosition = new Vector3(0f, lookHeights[t], 0f);
        }

        if (stand is not null)
        {
            stand.LocalScale = new Vector3(standRadii[t], 1f, standRadii[t]);
        }

        if (garageCamera is not null)
        {
            garageCamera.camPosition = viewpoints[t];
            garageCamera.GoTarget(0);
        }
    }
}
