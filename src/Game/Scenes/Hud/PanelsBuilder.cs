/*
 * Builds the level's panels from fixed coordinates and hands back the parts that other code fills
 * in or listens to. Build calls one private method per panel, and each returns its pieces as a
 * tuple or small record that Build copies into ResultPanels. Panels made with HudKit.Modal pass
 * through Closed, which hides them and swaps the inner rectangle for the outer object that callers
 * must switch. The objective card is a plain panel and hides itself. Apart from the tap that
 * closes that card, no button gets a listener here, and labels filled in later start empty or with
 * placeholder text.
 */
using System.Globalization;
using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;
using Lotwise.Engine.UI;
using Lotwise.Game.Common;
using Lotwise.Game.Level;

namespace Lotwise.Game.Scenes.Hud;

/// <summary>Lays out the level's modal panels: objective, finish, failure, revive, pause, mode unlocked and reward.</summary>
public static class PanelsBuilder
{
    /// <summary>
    /// Offsets from this anchor run from the middle of the panel, with positive y upwards. A
    /// 640-point panel therefore reaches from 320 down to -320.
    /// </summary>
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    /// <summary>Builds every panel under <paramref name="canvas"/>, each switched off.</summary>
    public static ResultPanels Build(Transform canvas)
    {
        // The order of these calls decides which panel covers which. The reward must come after
        // the finish panel because it opens on top of it.
        var (objective, objectiveText) = Objective(canvas);
        var finish = Finish(canvas);
        var failed = Failed(canvas);
        var revive = Revive(canvas);
        var pause = Pause(canvas);
        var mode = Notice(canvas, "ModePanel", "NEW MODE", HudKit.Gold, Icons.Star, "Play it now");
        var reward = Reward(canvas);
        // Needs the finish panel's outer object, so it has to follow Finish.
        var celebration = Celebration(finish.Panel);
        return new ResultPanels
        {
            ObjectivePanel = objective,
            ObjectiveText = objectiveText,
            FinishMenu = finish.Panel,
            FinishScore = finish.Score,
            FinishCollisionScore = finish.Collision,
            TotalAtSuccess = finish.Total,
            BestTime = finish.Best,
            CurrentTime = finish.Current,
            Stars = finish.Stars,
            PoseNote = finish.Pose,
            ElapsedTime = finish.Elapsed,
            FinishBalance = finish.Balance,
            Continue = finish.Continue,
            FinishRetry = finish.Retry,
            FinishHome = finish.Home,
            DoubleCoins = finish.Double,
            FailedMenu = failed.Panel,
            TotalAtFailed = failed.Total,
            CollisionCount = failed.Collisions,
            FailedRetry = failed.Retry,
            FailedHome = failed.Home,
            TopView = failed.View,
            ContactNote = failed.Contact,
            RevivePanel = revive.Panel,
            Revive = revive.Yes,
            NoRevive = revive.No,
            PauseMenu = pause.Panel,
            Resume = pause.Resume,
            PauseRetry = pause.Retry,
            PauseHome = pause.Home,
            PauseScheme = pause.Scheme,
            PauseSettings = pause.Settings,
            ModePanel = mode.Panel,
            ModeText = mode.Text,
            ModeGo = mode.Button,
            RewardPanel = reward.Panel,
            RewardText = reward.Text,
            RewardOk = reward.Button,
            RewardPictures = reward.Pictures,
            Celebration = celebration,
        };
    }

    /// <summary>
    /// Unlike the modals, this card has no outer object, so the panel itself is what gets hidden
    /// and returned.
    /// </summary>
    private static (GameObject Panel, Text Text) Objective(Transform canvas)
    {
        var panel = HudKit.Panel("ObjectivePanel", canvas, new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(660f, 150f), HudKit.PanelColor, 22f);
        var t = panel.RectTransform.Transform;
        HudKit.Panel("Stripe", t, new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(10f, 118f), HudKit.Accent, 5f);
        HudKit.Glyph("Icon", t, new Vector2(0f, 0.5f), new Vector2(58f, 8f), 46f, Icons.Star, HudKit.Gold);
        HudKit.Label("Title", t, new Vector2(0.5f, 1f), new Vector2(30f, -30f), new Vector2(520f, 30f), "OBJECTIVE", 20f, HudKit.Accent, TextAnchor.MiddleLeft, bold: true);
        var text = HudKit.Label("ObjectiveText", t, new Vector2(0.5f, 0.5f), new Vector2(30f, -4f), new Vector2(520f, 60f), "", 23f, alignment: TextAnchor.MiddleLeft);
        text.Wrap = true;
        HudKit.Label("Hint", t, new Vector2(0.5f, 0f), new Vector2(30f, 20f), new Vector2(520f, 22f), "Tap to close", 15f, HudKit.MutedText, TextAnchor.MiddleLeft);
        var timed = panel.GameObject.AddComponent(new TimedPanel { seconds = 5f });
        // The whole card is the button. A tap calls Close on the same component that holds the
        // five-second setting, so both ways of closing belong to one object.
        panel.GameObject.AddComponent(new Button { TargetGraphic = panel }).OnClick.AddListener(timed.Close);
        panel.GameObject.SetActive(false);
        return (panel.GameObject, text);
    }

    /// <summary>
    /// Lays out the finish panel from the top down by hand-set heights, so a taller row means
    /// shifting the ones below it. Left and right edges are shared: the rows and the bottom buttons
    /// run from -240 to 250.
    /// </summary>
    private static FinishParts Finish(Transform canvas)
    {
        var panel = HudKit.Modal("FinishMenu", canvas, new Vector2(600f, 640f), "LEVEL COMPLETE", HudKit.Accent, Icons.Star);
        var t = panel.Transform;
        var stars = new Image[3];
        for (int i = 0; i < stars.Length; i++)
        {
            bool middle = i == 1;
            // The factor (i - 1) * 86 puts the stars at -86, 0 and 86. The middle one is 84 points
            // instead of 66 and sits 12 higher. The array runs left to right from index 0, while
            // the object names count from 1.
            stars[i] = HudKit.Glyph("Star" + (i + 1).ToString(CultureInfo.InvariantCulture), t, Centre, new Vector2((i - 1) * 86f, middle ? 222f : 210f), middle ? 84f : 66f, Icons.Star, HudKit.ChipColor);
        }

        var pose = HudKit.Label("PoseNote", t, Centre, new Vector2(0f, 164f), new Vector2(540f, 28f), "", 18f, HudKit.MutedText);
        var score = Row(t, 126f, "Level reward", HudKit.TextColor);
        var collision = Row(t, 88f, "Clean driving bonus", HudKit.TextColor);
        HudKit.Panel("Divider", t, Centre, new Vector2(0f, 60f), new Vector2(480f, 3f), HudKit.ChipColor, 1f);
        var total = Row(t, 28f, "Coins earned", HudKit.Gold, 34f);
        // The total's box spans x from 90 to 250 and its text is right-aligned. The coin covers 87
        // to 121, which leaves about 129 points for the number before the two meet.
        HudKit.Glyph("Coin", t, Centre, new Vector2(104f, 28f), 34f, Icons.Coin, HudKit.Gold);
        var times = HudKit.Panel("Times", t, Centre, new Vector2(0f, -56f), new Vector2(480f, 88f), HudKit.ChipColor, 16f).RectTransform.Transform;
        // Here the anchor alone sets the height, as a fraction of the 88-point box: 0.83 is about
        // 73 points up, 0.52 about 46 and 0.22 about 19.
        var caption = HudKit.Label("TimesCaption", times, new Vector2(0.5f, 0.83f), Vector2.Zero, new Vector2(440f, 22f), "TIME LEFT", 15f, HudKit.MutedText, bold: true);
        var best = HudKit.Label("BestTime", times, new Vector2(0.5f, 0.52f), Vector2.Zero, new Vector2(440f, 28f), "Best Time : 00:00", 21f, HudKit.TextColor);
        var current = HudKit.Label("CurrentTime", times, new Vector2(0.5f, 0.22f), Vector2.Zero, new Vector2(440f, 28f), "CurrentTime : 00:00", 21f, HudKit.TextColor);
        // At 0.4 this label lies across both the best and current times, so it can only stand in
        // for them and not be shown beside them. It starts hidden for that reason.
        var driven = HudKit.Label("DrivenTime", times, new Vector2(0.5f, 0.4f), Vector2.Zero, new Vector2(440f, 40f), "", 30f, HudKit.TextColor, bold: true);
        driven.GameObject.SetActive(false);
        // Placed on the canvas object, which stays on when the finish panel is switched off.
        canvas.GameObject.AddComponent(new FinishTimes { caption = caption, best = best, current = current, driven = driven });
        var elapsed = HudKit.Label("ElapsedTime", t, Centre, new Vector2(0f, -118f), new Vector2(480f, 26f), "", 18f, HudKit.MutedText);
        var balance = HudKit.Label("Balance", t, Centre, new Vector2(0f, 276f), new Vector2(480f, 24f), "", 17f, HudKit.Gold);
        var home = HudKit.IconButton("Home", t, Bottom, new Vector2(-196f, 70f), new Vector2(88f, 88f), Icons.Home, HudKit.ChipColor);
        var retry = HudKit.IconButton("Retry", t, Bottom, new Vector2(-96f, 70f), new Vector2(88f, 88f), Icons.Retry, HudKit.ChipColor);
        var next = HudKit.IconButton("Continue", t, Bottom, new Vector2(110f, 70f), new Vector2(280f, 88f), Icons.Play, HudKit.Accent, "Continue");
        // Shares its row with the replay button on its right.
        var twice = HudKit.IconButton("DoubleCoins", t, Centre, new Vector2(-97f, -160f), new Vector2(286f, 44f), Icons.Coin, HudKit.ChipColor, "Double coins: watch an ad");
        // The record is filled by position and many neighbours share a type. Swapping two buttons
        // or two labels would still compile and would wire the wrong control, so keep this order
        // in step with FinishParts.
        return new FinishParts(Closed(panel), score, collision, total, best, current, balance, next, retry, home, twice, stars, pose, elapsed);
    }

    private static FailedParts Failed(Transform canvas)
    {
        var panel = HudKit.Modal("FailedMenu", canvas, new Vector2(600f, 580f), "LEVEL FAILED", HudKit.Danger, Icons.Retry);
        var t = panel.Transform;
        HudKit.Label("Message", t, Centre, new Vector2(0f, 222f), new Vector2(480f, 40f), "Careful! Give it another go.", 24f, HudKit.TextColor);
        var coins = HudKit.Label("TotalCaption", t, Centre, new Vector2(-90f, 180f), new Vector2(300f, 36f), "Your coins", 22f, HudKit.MutedText, TextAnchor.MiddleLeft);
        // This box is 380 wide around x = 60 and the collision count's is 160 around x = 170, so
        // both end at 250 and their right-aligned numbers line up. The extra width lets a long
        // total grow leftwards.
        var total = HudKit.Label("TotalScore", t, Centre, new Vector2(60f, 180f), new Vector2(380f, 36f), "", 24f, HudKit.Gold, TextAnchor.MiddleRight, bold: true);
        HudKit.Label("CollisionsCaption", t, Centre, new Vector2(-90f, 144f), new Vector2(300f, 36f), "Collisions", 22f, HudKit.MutedText, TextAnchor.MiddleLeft);
        var collisions = HudKit.Label("Collisions", t, Centre, new Vector2(170f, 144f), new Vector2(160f, 36f), "0", 24f, HudKit.TextColor, TextAnchor.MiddleRight, bold: true);
        // Receives the caption as well as the value, and sits on the inner panel, so it is active
        // only while the failure panel is shown.
        panel.Transform.GameObject.AddComponent(new FailureTotalCaption { caption = coins, value = total });
        // The picture covers y from 122 to -138, between the collisions row ending at 126 and the
        // contact note starting at -144. Only a few points are free on either side.
        var view = TopView(t);
        var contact = HudKit.Label("ContactNote", t, Centre, new Vector2(0f, -158f), new Vector2(520f, 28f), "", 18f, HudKit.MutedText);
        var home = HudKit.IconButton("Home", t, Bottom, new Vector2(-110f, 60f), new Vector2(190f, 76f), Icons.Home, HudKit.ChipColor, "Home");
        var retry = HudKit.IconButton("Retry", t, Bottom, new Vector2(110f, 60f), new Vector2(190f, 76f), Icons.Retry, HudKit.Accent, "Retry");
        return new FailedParts(Closed(panel), total, collisions, retry, home, view, contact);
    }

    /// <summary>
    /// Creates the parts of the overhead picture and gives them to BayTopView. Everything starts at
    /// the middle of the area, since nothing here knows the real positions. The area is 12 points
    /// smaller than its chip on each side.
    /// </summary>
    private static BayTopView TopView(Transform panel)
    {
        var chip = HudKit.Panel("TopView", panel, Centre, new Vector2(0f, -8f), new Vector2(480f, 260f), new Color(0.2f, 0.23f, 0.28f, 0.95f), 14f);
        var area = HudKit.Box("Area", chip.RectTransform.Transform, Centre, Vector2.Zero, new Vector2(456f, 236f));
        var a = area.Transform;
        var bay = HudKit.Panel("Bay", a, Centre, Vector2.Zero, new Vector2(40f, 60f), new Color(1f, 1f, 1f, 0.28f), 3f).RectTransform;
        // The dots are all made up front, so 48 is the most path points the picture can draw with
        // this array.
        var dots = new RectTransform[48];
        for (int i = 0; i < dots.Length; i++)
        {
            dots[i] = HudKit.Panel("Path", a, Centre, Vector2.Zero, new Vector2(7f, 7f), new Color(0.45f, 0.7f, 1f, 0.85f), 3.5f).RectTransform;
        }

        // The end and contact marks are made after the dots so that they lie over the path. The
        // core and the bay's caption are children of their marks and move with them.
        var end = HudKit.Panel("End", a, Centre, Vector2.Zero, new Vector2(16f, 16f), HudKit.Calm, 8f).RectTransform;
        var contact = HudKit.Panel("Contact", a, Centre, Vector2.Zero, new Vector2(24f, 24f), HudKit.Danger, 12f).RectTransform;
        HudKit.Panel("Core", contact.Transform, Centre, Vector2.Zero, new Vector2(10f, 10f), HudKit.TextColor, 5f);
        HudKit.Label("Caption", bay.Transform, new Vector2(0.5f, 1f), new Vector2(0f, 12f), new Vector2(80f, 18f), "BAY", 13f, HudKit.MutedText, bold: true);
        HudKit.Label("Heading", chip.RectTransform.Transform, new Vector2(0f, 1f), new Vector2(90f, -14f), new Vector2(170f, 20f), "Your drive from above", 13f, HudKit.MutedText, TextAnchor.MiddleLeft);
        return chip.GameObject.AddComponent(new BayTopView { area = area, bay = bay, dots = dots, end = end, contact = contact });
    }

    private static (GameObject Panel, Button Yes, Button No) Revive(Transform canvas)
    {
        var panel = HudKit.Modal("RevivePanel", canvas, new Vector2(540f, 340f), "SECOND CHANCE", HudKit.Calm, Icons.Play);
        var t = panel.Transform;
        HudKit.Label("Message", t, Centre, new Vector2(0f, 60f), new Vector2(460f, 80f), "Watch a short ad to carry on\nwith a fresh clock and no hits.", 23f, HudKit.TextColor).Wrap = true;
        var yes = HudKit.IconButton("Revive", t, Bottom, new Vector2(110f, 70f), new Vector2(200f, 80f), Icons.Play, HudKit.Accent, "Revive");
        var no = HudKit.TextButton("NoRevive", t, Bottom, new Vector2(-110f, 70f), new Vector2(180f, 64f), "No thanks", HudKit.ChipColor);
        return (Closed(panel), yes, no);
    }

    /// <summary>
    /// Five buttons, 76 points high and 88 apart, leave gaps of 12. The lowest ends at -250 in a
    /// panel that ends at -260, so a sixth needs a taller panel.
    /// </summary>
    private static (GameObject Panel, Button Resume, Button Retry, Button Home, Button Scheme, Button Settings) Pause(Transform canvas)
    {
        var panel = HudKit.Modal("PauseMenu", canvas, new Vector2(460f, 520f), "PAUSED", HudKit.Calm, Icons.Pause);
        var t = panel.Transform;
        var resume = HudKit.IconButton("Resume", t, Centre, new Vector2(0f, 140f), new Vector2(320f, 76f), Icons.Play, HudKit.Accent, "Resume");
        var retry = HudKit.IconButton("Retry", t, Centre, new Vector2(0f, 52f), new Vector2(320f, 76f), Icons.Retry, HudKit.ChipColor, "Retry");
        var home = HudKit.IconButton("Home", t, Centre, new Vector2(0f, -36f), new Vector2(320f, 76f), Icons.Home, HudKit.ChipColor, "Home");
        var scheme = HudKit.IconButton("Scheme", t, Centre, new Vector2(0f, -124f), new Vector2(320f, 76f), Icons.SteeringWheel, HudKit.ChipColor, "Controls");
        var settings = HudKit.IconButton("Settings", t, Centre, new Vector2(0f, -212f), new Vector2(320f, 76f), Icons.Settings, HudKit.ChipColor, "Settings");
        return (Closed(panel), resume, retry, home, scheme, settings);
    }

    /// <summary>
    /// Expects the inner rectangle that HudKit.Modal returns, whose parent is the modal's outer
    /// object. Hiding only the inner one would leave the outer object active. A rectangle without a
    /// parent would fail here.
    /// </summary>
    private static GameObject Closed(RectTransform panel)
    {
        var root = panel.Transform.Parent!.GameObject;
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// A general one-button message panel. The colour passed in is used for both the heading and
    /// the action button, and the text wraps because the wording is supplied later.
    /// </summary>
    private static (GameObject Panel, Text Text, Button Button) Notice(Transform canvas, string name, string title, Color colour, Icon icon, string action)
    {
        var panel = HudKit.Modal(name, canvas, new Vector2(540f, 320f), title, colour, icon);
        var t = panel.Transform;
        var text = HudKit.Label("DescriptionText", t, Centre, new Vector2(0f, 40f), new Vector2(460f, 100f), "", 28f, HudKit.TextColor, bold: true);
        text.Wrap = true;
        var button = HudKit.IconButton("Action", t, Bottom, new Vector2(0f, 70f), new Vector2(260f, 80f), Icons.Play, colour, action);
        return (Closed(panel), text, button);
    }

    private static (GameObject Panel, Text Text, Button Button, Transform Pictures) Reward(Transform canvas)
    {
        var panel = HudKit.Modal("RewardPanel", canvas, new Vector2(620f, 470f), "FREE CAR", HudKit.Accent, Icons.Star);
        var t = panel.Transform;

        // Solid, since it opens over the finish panel.
        panel.GameObject.GetComponent<Image>()!.Color = HudKit.PanelColor.WithAlpha(1f);
        // Returned empty as a parent for the pictures. Whatever is put in it has 540 by 210
        // points, and the text line begins 17 points below.
        var pictures = HudKit.Panel("Pictures", t, Centre, new Vector2(0f, 74f), new Vector2(540f, 210f), HudKit.ChipColor, 20f).RectTransform.Transform;
        var text = HudKit.Label("DescriptionText", t, Centre, new Vector2(0f, -70f), new Vector2(540f, 44f), "", 24f, HudKit.Gold, bold: true);
        var button = HudKit.IconButton("Action", t, Bottom, new Vector2(0f, 64f), new Vector2(260f, 76f), Icons.Play, HudKit.Accent, "Great!");
        return (Closed(panel), text, button, pictures);
    }

    /// <summary>
    /// Carries the finish panel's pieces from Finish to Build. Panel is the outer object, the one
    /// to switch on and off.
    /// </summary>
    private sealed record FinishParts(GameObject Panel, Text Score, Text Collision, Text Total, Text Best, Text Current, Text Balance, Button Continue, Button Retry, Button Home, Button Double, Image[] Stars, Text Pose, Text Elapsed);

    private sealed record FailedParts(GameObject Panel, Text Total, Text Collisions, Button Retry, Button Home, BayTopView View, Text Contact);

    /// <summary>
    /// Makes a separate object outside the canvas that holds both the particles and FinishReveal.
    /// Switching that one object on activates the two together, and FinishReveal is given the
    /// finish panel to work with.
    /// </summary>
    private static GameObject Celebration(GameObject finishMenu)
    {
        var o = new GameObject("LevelEndingParticles");
        var burst = ParticleEmitter.Create(ParticlePreset.Celebration);
        o.AddComponent(burst);
        o.AddComponent(new FinishReveal { finishMenu = finishMenu });
        o.SetActive(false);
        return o;
    }

    /// <summary>
    /// Adds a caption and a value at the same height and returns only the value, since the caption
    /// does not change. The caption starts at x = -240 and the value ends at 250, so rows line up
    /// whatever their text size.
    /// </summary>
    private static Text Row(Transform panel, float y, string caption, Color valueColour, float size = 26f)
    {
        HudKit.Label("Caption", panel, Centre, new Vector2(-90f, y), new Vector2(300f, 40f), caption, 22f, HudKit.MutedText, TextAnchor.MiddleLeft);
        return HudKit.Label("Value", panel, Centre, new Vector2(170f, y), new Vector2(160f, 44f), "", size, valueColour, TextAnchor.MiddleRight, bold: true);
    }
}
