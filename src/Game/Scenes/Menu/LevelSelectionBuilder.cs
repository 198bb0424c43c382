/*
 * Lays out a class's levels as a grid of tiles and connects them to a LevelSelect component. Build
 * sizes the grid, calls Tile once per level and collects the tiles' buttons, locks, time labels
 * and stars in arrays that share the level's zero-based index. NightSwitch supplies the toggle
 * that LevelSelect holds. The panel comes back switched off, and its Back button still needs a
 * listener from the caller.
 */
using System.Globalization;
using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;
using Lotwise.Engine.UI;
using Lotwise.Game.Content;
using Lotwise.Game.Menus;
using Lotwise.Game.Scenes.Hud;
using Lotwise.Game.Common;

namespace Lotwise.Game.Scenes.Menu;

/// <summary>The level panel of one vehicle class: a grid of its levels with their locks and best times, and the night-lights switch.</summary>
public static class LevelSelectionBuilder
{
    /// <summary>
    /// Tile's x positions run from -344 to 344 in steps of 172, which is centred only for five
    /// columns, so those numbers must change with this one.
    /// </summary>
    private const int Columns = 5;
    /// <summary>
    /// Distance from one row to the next: a tile is 100 high, which leaves a gap of 16.
    /// </summary>
    private const float RowHeight = 116f;

    /// <summary>The panel's controls.</summary>
    public sealed record Parts(RectTransform Panel, LevelSelect Levels, Button[] Buttons, Toggle Night, Button Back);

    /// <summary>Builds the panel of <paramref name="kind"/>'s <paramref name="levels"/> under <paramref name="canvas"/>, switched off.</summary>
    public static Parts Build(Transform canvas, IReadOnlyList<LevelDefinition> levels, GameObject curtain, VehicleType kind = VehicleType.Car)
    {
        bool car = kind == VehicleType.Car;
        var panel = MenuKit.Panel(car ? "LevelSelectionPanel" : kind + "LevelSelectionPanel", canvas, false);
        var t = panel.Transform;
        var back = MenuKit.Back(t);
        MenuKit.Header(t, car ? "CHOOSE A LEVEL" : kind.ToString().ToUpperInvariant() + " LEVELS", "Each level you park opens the next");
        // Rounds up so that a part-filled row still gets its height: 12 levels give (12 + 4) / 5 =
        // 3 rows, and 10 give 2.
        int rows = (levels.Count + Columns - 1) / Columns;
        var grid = HudKit.Panel("Grid", t, new Vector2(0.5f, 0.5f), new Vector2(0f, -40f), new Vector2(900f, (RowHeight * rows) + 36f), HudKit.PanelColor, 26f);

        var buttons = new Button[levels.Count];
        var locks = new GameObject[levels.Count];
        var times = new Text[levels.Count];
        var timed = new bool[levels.Count];
        // One flat array with three stars per level: the level at index i owns slots i * 3 to i *
        // 3 + 2, so the second level has 3, 4 and 5.
        var stars = new Image[levels.Count * 3];
        for (int i = 0; i < levels.Count; i++)
        {
            (buttons[i], locks[i], times[i]) = Tile(grid.Transform, i, levels.Count, stars.AsSpan(i * 3, 3));
            timed[i] = levels[i].Timer.TimeLimit;
        }

        var night = NightSwitch(t);
        // The car class gets the same scene index for day and night, while the other classes get
        // separate day and night scenes.
        var select = panel.GameObject.AddComponent(new LevelSelect
        {
            Locks = locks,
            bestTime = times,
            timedLevels = timed,
            levelStars = stars,
            litStar = HudKit.Gold,
            nightMode = night,
            loading = curtain,
            vehicleType = kind,
            sceneIndex = car ? LevelSelect.LevelSceneIndex : MainLevelScene.BuildIndex,
            nightSceneIndex = car ? LevelSelect.LevelSceneIndex : MainLevelScene.NightBuildIndex,
        });
        for (int i = 0; i < buttons.Length; i++)
        {
            // Level ids count from 1. The copy is made inside the loop because the listener runs
            // later: capturing i itself would give each button the loop's final value.
            int id = i + 1;
            buttons[i].OnClick.AddListener(() => select.LoadLevel(id));
        }

        // The listener drops the new value it is passed, as LevelSelect already holds the toggle
        // in nightMode.
        night.OnValueChanged.AddListener(_ => select.SetNightMode());
        return new Parts(panel, select, buttons, night, back);
    }

    /// <summary>
    /// Builds the tile for a zero-based index; count is needed only to work out the grid's height.
    /// The stars are written through the span straight into the caller's array, so they are not
    /// part of the returned tuple.
    /// </summary>
    private static (Button Tile, GameObject Lock, Text Best) Tile(Transform grid, int index, int count, Span<Image> stars)
    {
        int column = index % Columns;
        int row = index / Columns;
        // Half the grid's height, by the same formula as in Build; the two must stay equal or the
        // tiles drift off the panel. With 12 levels it is (348 + 36) / 2 = 192, so the rows sit at
        // y = 116, 0 and -116, with 26 units free above the first and below the last.
        float top = ((RowHeight * ((count + Columns - 1) / Columns)) + 36f) * 0.5f;
        var position = new Vector2(-344f + (172f * column), top - 76f - (RowHeight * row));
        var tile = HudKit.Panel("Level_" + (index + 1).ToString(CultureInfo.InvariantCulture), grid, new Vector2(0.5f, 0.5f), position, new Vector2(152f, 100f), HudKit.Calm, 18f);
        var button = MenuKit.Pressable(tile.GameObject.AddComponent(new Button { TargetGraphic = tile }));
        var number = HudKit.Label("Number", tile.Transform, new Vector2(0.5f, 0.5f), new Vector2(0f, 10f), new Vector2(140f, 50f), (index + 1).ToString(CultureInfo.InvariantCulture), 40f, HudKit.TextColor, bold: true);
        number.OutlineWidth = 1.5f;
        number.OutlineColor = MenuKit.Outline;
        var best = HudKit.Label("Best", tile.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 16f), new Vector2(148f, 22f), "", 15f, HudKit.TextColor, bold: true);
        for (int i = 0; i < stars.Length; i++)
        {
            // Offsets from the tile's top right corner: -50, -32 and -14, so the stars fill from
            // left to right.
            stars[i] = HudKit.Glyph("Star" + (i + 1).ToString(CultureInfo.InvariantCulture), tile.Transform, new Vector2(1f, 1f), new Vector2(-50f + (18f * i), -13f), 18f, Icons.Star, HudKit.Gold);
        }

        // The cover is added after the number, time and stars so that it lies over them, and it
        // therefore carries a level number of its own.
        var locked = HudKit.Fill("Lock", tile.Transform);
        locked.GameObject.AddComponent(new Image { Color = new Color(0.1f, 0.12f, 0.17f), CornerRadius = 18f, RaycastTarget = false });
        HudKit.Glyph("Icon", locked.Transform, new Vector2(0.5f, 0.5f), new Vector2(0f, 10f), 40f, Icons.Lock, HudKit.MutedText);
        HudKit.Label("Number", locked.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 16f), new Vector2(148f, 22f), "Level " + (index + 1).ToString(CultureInfo.InvariantCulture), 14f, HudKit.MutedText);
        return (button, locked.GameObject, best);
    }

    private static Toggle NightSwitch(Transform panel)
    {
        var box = HudKit.Panel("NightLights", panel, new Vector2(1f, 1f), new Vector2(-430f, -72f), new Vector2(250f, 56f), HudKit.PanelColor, 28f);
        var track = HudKit.Panel("Switch", box.Transform, new Vector2(0f, 0.5f), new Vector2(50f, 0f), new Vector2(64f, 34f), HudKit.ChipColor, 17f);
        track.Shadow = false;
        HudKit.Box("Off", track.Transform, new Vector2(0f, 0.5f), new Vector2(17f, 0f), new Vector2(28f, 28f))
            .GameObject.AddComponent(new Image { Color = HudKit.MutedText, CornerRadius = 14f, RaycastTarget = false });
        // Only this right-hand knob is given to the Toggle as its checkmark; the grey one on the
        // left is a fixed image. Both centres are 17 from an end of the track, which leaves a
        // 3-unit margin around a 28-unit knob.
        var knob = HudKit.Box("Knob", track.Transform, new Vector2(1f, 0.5f), new Vector2(-17f, 0f), new Vector2(28f, 28f))
            .GameObject.AddComponent(new Image { Color = HudKit.Gold, CornerRadius = 14f, RaycastTarget = false });
        HudKit.Label("Caption", box.Transform, new Vector2(0f, 0.5f), new Vector2(160f, 0f), new Vector2(150f, 40f), "Headlights", 20f, alignment: TextAnchor.MiddleLeft, bold: true);
        // Pressable gives the toggle its colours, but it adds the click sound only to a Button.
        return MenuKit.Pressable(track.GameObject.AddComponent(new Toggle { Checkmark = knob }));
    }
}
