/*
 * Builds one modal window with two pages, general settings and key bindings, and wires their
 * buttons to a SettingsPanel and a KeyRemapPanel. Small helpers create the controls and append
 * each button to one shared items list as they go. That list is handed to the focus system at the
 * end, so both pages must be complete before then. Components are created after the widgets they
 * refer to, listeners are added after that, and the whole window is switched off last. The builder
 * applies no settings itself; presses go to methods of the two components and of SettingSlider.
 */
using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.UI;
using Lotwise.Game.Common;
using Lotwise.Game.Content.Options;
using Lotwise.Game.Menus;
using Lotwise.Game.Scenes.Hud;
using Lotwise.Game.State;
using Lotwise.Game.Vehicle;

namespace Lotwise.Game.Scenes.Menu;

/// <summary>Lays out the settings panel on its own canvas over the title or the level, hidden until opened.</summary>
public static class SettingsPanelBuilder
{
    /// <summary>Canvas order of the panel: over the menus and the level's interface.</summary>
    public const int SortingOrder = 30;

    /// <summary>Focus priority of the panel: over the panels and under the dialogs.</summary>
    public const int FocusPriority = 40;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly string[] SchemeNames = ["Arrows", "Wheel", "Tilt"];
    /// <summary>
    /// Row heights are measured from the window's centre, 70 apart. The left column holds the
    /// sliders with the graphics note below them; the right column holds the switches and choices.
    /// </summary>
    private static readonly float[] LeftRows = [170f, 100f, 30f, -40f];
    private static readonly float[] RightRows = [170f, 100f, 30f, -40f, -110f, -180f];

    /// <summary>Builds the panel with the defaults of <paramref name="options"/>.</summary>
    public static SettingsPanel Build(PlayerOptions options)
    {
        var canvas = HudKit.Canvas("SettingsCanvas", SortingOrder);
        var panel = HudKit.Modal("SettingsPanel", canvas.Transform, new Vector2(1100f, 620f), "SETTINGS", HudKit.Calm, Icons.Settings);
        // Modal returns the inner window, while its parent is the object that carries
        // SettingsPanel and is shown or hidden as a whole.
        var root = panel.Transform.Parent!.GameObject;

        // Solid, so the title or the level behind does not show through the rows.
        panel.GameObject.GetComponent<Image>()!.Color = HudKit.PanelColor.WithAlpha(1f);
        // Buttons are collected here in the order they are created, so moving a control's creation
        // also moves its place in the focus list.
        var items = new List<Selectable>();

        var general = HudKit.Fill("General", panel.Transform);
        var g = general.Transform;
        var music = Slider(g, LeftRows[0], "Music", 0f, 1f, options.VolumeStep, true, items);
        var effects = Slider(g, LeftRows[1], "Effects", 0f, 1f, options.VolumeStep, true, items);
        var engine = Slider(g, LeftRows[2], "Engine", 0f, 1f, options.VolumeStep, true, items);
        // The three volumes run from 0 to 1 and show as percentages; this scale takes its range
        // and step from the options and does not.
        var hud = Slider(g, LeftRows[3], "HUD scale", options.HudScale.Min, options.HudScale.Max, options.HudScale.Step, false, items);
        var note = HudKit.Label("GraphicsNote", g, Centre, new Vector2(-270f, -140f), new Vector2(500f, 70f),
            "Graphics change at once: Low turns shadows and edge smoothing off and draws the 3D view smaller; High is the sharpest.", 16f, HudKit.MutedText, TextAnchor.UpperLeft);
        note.Wrap = true;

        Caption(g, RightRows[0], "Full screen");
        var fullScreen = Switch(g, RightRows[0], items);
        Caption(g, RightRows[1], "Window size");
        var smaller = Choice(g, new Vector2(232f, RightRows[1]), 44f, "<", items).Button;
        var size = HudKit.Label("WindowSize", g, Centre, new Vector2(330f, RightRows[1]), new Vector2(140f, 40f), "", 20f, bold: true);
        var larger = Choice(g, new Vector2(428f, RightRows[1]), 44f, ">", items).Button;
        Caption(g, RightRows[2], "Graphics");
        // The chips keep the order of options.Presets, since a chip's index is what SelectGraphics
        // receives.
        var graphics = Choices(g, RightRows[2], Names(options.Presets), items);
        Caption(g, RightRows[3], "Controls");
        var schemes = Choices(g, RightRows[3], SchemeNames, items);
        Caption(g, RightRows[4], "Colour-blind bay");
        var colourBlind = Switch(g, RightRows[4], items);
        HudKit.Label("ColourBlindNote", g, Centre, new Vector2(420f, RightRows[4]), new Vector2(180f, 40f), "stripes and a tick", 14f, HudKit.MutedText, TextAnchor.MiddleLeft);
        Caption(g, RightRows[5], "Rear view in R");
        var rearView = Switch(g, RightRows[5], items);
        var keys = MenuKit.IconButton("Keys", g, Centre, new Vector2(-150f, -255f), new Vector2(300f, 60f), Icons.SteeringWheel, HudKit.ChipColor, "Keys & gamepad");
        var done = MenuKit.IconButton("Done", g, Centre, new Vector2(150f, -255f), new Vector2(220f, 60f), Icons.Play, HudKit.Accent, "Done");
        items.Add(keys);
        items.Add(done);

        // The keys page adds its own buttons to the same items list, so this call has to come
        // before the list is copied for the focus below.
        var remap = KeysPage(panel.Transform, options, items, out var reset, out var back);
        // The initializer runs before the outer AddComponent, so ControllSelection is already on
        // the root when SettingsPanel is attached.
        var settings = root.AddComponent(new SettingsPanel
        {
            generalPage = general.GameObject,
            keysPage = remap,
            music = music,
            effects = effects,
            engine = engine,
            hudScale = hud,
            fullScreenText = fullScreen.Text,
            windowSizeText = size,
            colourBlindText = colourBlind.Text,
            rearViewText = rearView.Text,
            graphicsChips = Chips(graphics),
            schemeChips = Chips(schemes),
            chosen = HudKit.Accent,
            idle = HudKit.ChipColor,
            schemes = root.AddComponent<ControllSelection>(),
        });

        fullScreen.Button.OnClick.AddListener(settings.ToggleFullScreen);
        smaller.OnClick.AddListener(() => settings.StepWindowSize(-1));
        larger.OnClick.AddListener(() => settings.StepWindowSize(1));
        for (int i = 0; i < graphics.Length; i++)
        {
            // A for variable is shared by all passes, so each listener needs its own copy;
            // otherwise every chip would send the final count, one past the last preset.
            int index = i;
            graphics[i].OnClick.AddListener(() => settings.SelectGraphics(index));
        }

        for (int i = 0; i < schemes.Length; i++)
        {
            int id = i;
            schemes[i].OnClick.AddListener(() => settings.SelectScheme(id));
        }

        colourBlind.Button.OnClick.AddListener(settings.ToggleColourBlind);
        rearView.Button.OnClick.AddListener(settings.ToggleRearView);
        keys.OnClick.AddListener(settings.ShowKeys);
        done.OnClick.AddListener(settings.Close);
        reset.OnClick.AddListener(remap.ResetToDefaults);
        back.OnClick.AddListener(settings.ShowGeneral);

        // The focus can be made only now that items is complete and settings exists to supply its
        // Back handler. The result is stored on the remap panel, which was built before it.
        remap.focus = MenuKit.Focus(panel, FocusPriority, settings.Back, [.. items]);
        // Hidden only after the components and listeners are in place; the caller receives the
        // panel switched off.
        root.SetActive(false);
        return settings;
    }

    /// <summary>
    /// Builds the binding table with one row per DriveAction: a label, a button for each key slot
    /// and one gamepad button. The reset and back buttons are returned unwired because their
    /// listeners are added in Build.
    /// </summary>
    private static KeyRemapPanel KeysPage(Transform panel, PlayerOptions options, List<Selectable> items, out Button reset, out Button back)
    {
        var page = HudKit.Fill("Keys", panel);
        var p = page.Transform;
        HudKit.Label("ActionHeader", p, Centre, new Vector2(-370f, 226f), new Vector2(260f, 24f), "ACTION", 15f, HudKit.MutedText, TextAnchor.MiddleLeft, bold: true);
        HudKit.Label("KeyHeader", p, Centre, new Vector2(-130f, 226f), new Vector2(160f, 24f), "KEY", 15f, HudKit.MutedText, bold: true);
        HudKit.Label("SecondHeader", p, Centre, new Vector2(60f, 226f), new Vector2(160f, 24f), "SECOND KEY", 15f, HudKit.MutedText, bold: true);
        HudKit.Label("PadHeader", p, Centre, new Vector2(300f, 226f), new Vector2(220f, 24f), "GAMEPAD", 15f, HudKit.MutedText, bold: true);

        // The position in this array also serves as the action's number, while labels are stored
        // by enum value. The two agree only if DriveAction counts up from 0 without gaps.
        var actions = Enum.GetValues<DriveAction>();
        var labels = new string[actions.Length];
        foreach (var line in options.Bindings)
        {
            // If an action is listed twice the later label wins, and an action without a binding
            // line keeps a null label.
            labels[(int)line.Action] = line.Label;
        }

        // Key cells lie in one flat array, action by action. With two slots per action, slot 1 of
        // action 3 is cell 3 * 2 + 1 = 7.
        var keyTexts = new Text[actions.Length * KeyBindings.Slots];
        var padTexts = new Text[actions.Length];
        var keyChips = new Image[keyTexts.Length];
        var padChips = new Image[padTexts.Length];
        // Declared before the loop so that the listeners can capture the variable, and assigned
        // after it, once the arrays are filled. The listeners read it when pressed, so the null is
        // gone by then.
        KeyRemapPanel? remap = null;
        for (int a = 0; a < actions.Length; a++)
        {
            // Rows are 30 apart and the cells 26 high. Fourteen rows end at -196, just above the
            // message line at -224; a fifteenth would fall on it.
            float y = 194f - (30f * a);
            HudKit.Label("Action", p, Centre, new Vector2(-370f, y), new Vector2(260f, 26f), labels[a], 19f, HudKit.TextColor, TextAnchor.MiddleLeft);
            for (int slot = 0; slot < KeyBindings.Slots; slot++)
            {
                int cell = (a * KeyBindings.Slots) + slot;
                // Slots 0 and 1 land at x -130 and 60, under the KEY and SECOND KEY headers, so
                // move headers and cells together.
                var (button, text) = Choice(p, new Vector2(-130f + (190f * slot), y), 160f, "", items, 26f);
                button.OnClick.AddListener(() => remap!.CaptureKey(cell));
                keyTexts[cell] = text;
                keyChips[cell] = button.GameObject.GetComponent<Image>()!;
            }

            int action = a;
            var (pad, padText) = Choice(p, new Vector2(300f, y), 220f, "", items, 26f);
            pad.OnClick.AddListener(() => remap!.CapturePad(action));
            padTexts[a] = padText;
            padChips[a] = pad.GameObject.GetComponent<Image>()!;
        }

        remap = page.GameObject.AddComponent(new KeyRemapPanel
        {
            labels = labels,
            keyTexts = keyTexts,
            padTexts = padTexts,
            keyChips = keyChips,
            padChips = padChips,
            idleColour = HudKit.ChipColor,
            conflictColour = HudKit.Danger,
            idleMessage = "Choose a cell, then press the key or button for it.",
            message = HudKit.Label("Message", p, Centre, new Vector2(0f, -224f), new Vector2(1000f, 28f), "", 18f, HudKit.Gold),
        });
        reset = MenuKit.IconButton("Reset", p, Centre, new Vector2(-150f, -266f), new Vector2(300f, 56f), Icons.Retry, HudKit.ChipColor, "Reset to defaults");
        back = MenuKit.IconButton("Back", p, Centre, new Vector2(150f, -266f), new Vector2(220f, 56f), Icons.Play, HudKit.Accent, "Back");
        items.Add(reset);
        items.Add(back);
        // The window starts on the general page.
        page.GameObject.SetActive(false);
        return remap;
    }

    /// <summary>
    /// Lays out a caption, a minus button, a bar, a plus button and a value text in one row. The
    /// buttons pass only a direction, -1 or 1; range and step are held by the SettingSlider.
    /// </summary>
    private static SettingSlider Slider(Transform page, float y, string caption, float min, float max, float step, bool percent, List<Selectable> items)
    {
        HudKit.Label(caption, page, Centre, new Vector2(-440f, y), new Vector2(160f, 40f), caption, 20f, HudKit.TextColor, TextAnchor.MiddleLeft);
        var minus = Choice(page, new Vector2(-335f, y), 44f, "–", items).Button;
        var fill = HudKit.Bar(caption + "Bar", page, Centre, new Vector2(-215f, y), new Vector2(190f, 26f), HudKit.Accent);
        var plus = Choice(page, new Vector2(-95f, y), 44f, "+", items).Button;
        var value = HudKit.Label(caption + "Value", page, Centre, new Vector2(-32f, y), new Vector2(70f, 40f), "", 18f, HudKit.TextColor, bold: true);
        // Bar returns the fill image, so the component goes on its parent, the object of the bar
        // itself.
        var slider = fill.RectTransform.Transform.Parent!.GameObject.AddComponent(new SettingSlider { fill = fill, label = value, min = min, max = max, step = step, percent = percent });
        minus.OnClick.AddListener(() => slider.Nudge(-1));
        plus.OnClick.AddListener(() => slider.Nudge(1));
        return slider;
    }

    private static void Caption(Transform page, float y, string caption) =>
        HudKit.Label(caption, page, Centre, new Vector2(110f, y), new Vector2(180f, 40f), caption, 20f, HudKit.TextColor, TextAnchor.MiddleLeft);

    /// <summary>
    /// A switch is a single button whose text shows the state. "Off" is just the first text; the
    /// Text is returned so that SettingsPanel can change it.
    /// </summary>
    private static (Button Button, Text Text) Switch(Transform page, float y, List<Selectable> items) =>
        Choice(page, new Vector2(265f, y), 120f, "Off", items);

    private static Button[] Choices(Transform page, float y, string[] names, List<Selectable> items)
    {
        var buttons = new Button[names.Length];
        // The names share 310 units with 6 between them, up to 96 each. Three names would get 97.3
        // and are capped at 96; four get 71.5. An empty list gives an empty array.
        float width = MathF.Min(96f, (310f / names.Length) - 6f);
        for (int i = 0; i < names.Length; i++)
        {
            buttons[i] = Choice(page, new Vector2(212f + (width * 0.5f) + ((width + 6f) * i), y), width, names[i], items).Button;
        }

        return buttons;
    }

    /// <summary>
    /// Makes the small buttons of both pages and registers each one in items, so callers must not
    /// add them again.
    /// </summary>
    private static (Button Button, Text Text) Choice(Transform parent, Vector2 position, float width, string caption, List<Selectable> items, float height = 44f)
    {
        var button = MenuKit.TextButton(caption.Length == 0 ? "Cell" : caption, parent, Centre, position, new Vector2(width, height), caption, HudKit.ChipColor);
        items.Add(button);
        // The text is found by its child name, "Caption", so this depends on the name
        // MenuKit.TextButton gives it.
        var text = button.Transform.Find("Caption")!.GameObject.GetComponent<Text>()!;
        // Caps the font at 19 and leaves a smaller one alone.
        text.FontSize = MathF.Min(text.FontSize, 19f);
        return (button, text);
    }

    private static string[] Names(GraphicsPreset[] presets)
    {
        var names = new string[presets.Length];
        for (int i = 0; i < presets.Length; i++)
        {
            names[i] = presets[i].Name;
        }

        return names;
    }

    /// <summary>
    /// Collects the background images in button order, so an index means the same choice in both
    /// arrays. Each button must carry an Image on its own object.
    /// </summary>
    private static Image[] Chips(Button[] buttons)
    {
        var chips = new Image[buttons.Length];
        for (int i = 0; i < buttons.Length; i++)
        {
            chips[i] = buttons[i].GameObject.GetComponent<Image>()!;
        }

        return chips;
    }
}
