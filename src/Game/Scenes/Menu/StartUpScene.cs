/*
 * Assembles the first scene: sound, a plain camera, a loading curtain and one question in front of
 * it. The catalog's TermsGate flag decides whether a UserConsentManager or a ConsentScript handles
 * the answer. Both branches get their widgets from Question and connect the No and Yes buttons to
 * the chosen component. That component sits on an object of its own, outside the panel it
 * controls.
 */
using System.Numerics;
using Lotwise.Engine.Audio;
using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;
using Lotwise.Engine.UI;
using Lotwise.Game.Audio;
using Lotwise.Game.Content;
using Lotwise.Game.Content.Menu;
using Lotwise.Game.Menus;
using Lotwise.Game.Scenes.Hud;
using Lotwise.Game.Common;

namespace Lotwise.Game.Scenes.Menu;

/// <summary>The first scene: the sound manager, the consent question (or the terms gate) and the loading screen that opens the menu.</summary>
public static class StartUpScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "StartUp";

    /// <summary>Canvas order of the consent question, above the loading screen.</summary>
    public const int QuestionOrder = 60;

    /// <summary>Builds the scene from the shipped content.</summary>
    public static void Build(Scene scene) => Build(ShippedContent.Menu, ClipLibrary.Shared);

    /// <summary>Builds the scene from <paramref name="menu"/> with the clips of <paramref name="clips"/>.</summary>
    public static void Build(MenuCatalog menu, ClipLibrary clips)
    {
        SoundManagerBuilder.Build(menu.Content, clips);
        // The camera clears to the same colour as the question's backdrop, so the two blend.
        new GameObject("Camera").AddComponent(new Camera { ClearFlags = CameraClearFlags.SolidColor, BackgroundColor = new Color(0.04f, 0.06f, 0.11f) });
        var loading = CurtainBuilder.Build("StartUpLoading", menu.Content.StartUpLoading!, menu.Content.Tips!);
        loading.loadNextScene = true;
        if (menu.TermsGate)
        {
            var terms = Question(menu, "BEFORE YOU PLAY", "Not now", "Accept");
            // The gate lives beside the question, so hiding the question does not stop it moving on.
            var gate = new GameObject("TermsGate").AddComponent(new UserConsentManager { TermsPanel = terms.Panel });
            terms.No.OnClick.AddListener(gate.OnClickNo);
            terms.Yes.OnClick.AddListener(gate.OnClickYes);
            // The terms start hidden, and the gate holds the panel through TermsPanel so that it
            // can show them.
            terms.Panel.SetActive(false);
            // Leaving here keeps the branches apart; going on would build a second question on the
            // same canvas order and a ConsentScript beside the gate.
            return;
        }

        var question = Question(menu, "BEFORE YOU PLAY", "Not now", "Accept");
        // Unlike the gate, this component is also given the loading object and its bar, so the
        // curtain must be built before it.
        var consent = new GameObject("ConsentScript").AddComponent(new ConsentScript
        {
            consentPanel = question.Panel,
            loadingObj = loading.GameObject,
            privacyPolicyLink = menu.Links.PrivacyPolicy!,
            loadingBar = loading.loadingBar,
        });
        question.No.OnClick.AddListener(consent.ConsentPanelNo);
        question.Yes.OnClick.AddListener(consent.ConsentPanelYes);
        question.Policy.OnClick.AddListener(consent.OpenPrivacyPolicy);
    }

    /// <summary>
    /// Panel is the full-screen root, not the window inside it, so hiding it also removes the
    /// backdrop and the game's name.
    /// </summary>
    private sealed record QuestionParts(GameObject Panel, Button No, Button Yes, Button Policy);

    /// <summary>
    /// Builds the question on a canvas of its own and returns its buttons unwired, because each
    /// branch has different handlers.
    /// </summary>
    private static QuestionParts Question(MenuCatalog menu, string title, string no, string yes)
    {
        var canvas = HudKit.Canvas("ConsentCanvas", QuestionOrder);
        var root = HudKit.Fill("Consent", canvas.Transform);
        // The backdrop fills the canvas and is added first, so the name and the window lie over
        // it.
        HudKit.Fill("Backdrop", root.Transform).GameObject.AddComponent(new Image { Color = new Color(0.04f, 0.06f, 0.11f) });
        HudKit.Label("Name", root.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -90f), new Vector2(900f, 80f), "LOTWISE PARKING", 54f, HudKit.TextColor, bold: true);
        var panel = HudKit.Modal("ConsentPanel", root.Transform, new Vector2(680f, 380f), title, HudKit.Calm, Icons.Star);
        var text = HudKit.Label("Text", panel.Transform, new Vector2(0.5f, 0.5f), new Vector2(0f, 64f), new Vector2(600f, 150f), menu.Content.ConsentText!, 22f);
        text.Wrap = true;
        text.RichText = true;
        // The text has to take raycasts for the HrefManager on the same object to receive presses
        // on its links.
        text.RaycastTarget = true;
        text.GameObject.AddComponent(new HrefManager
        {
            hyperLinkDetails = [new("privacy", menu.Links.PrivacyPolicy!), new("terms", menu.Links.Terms!)],
        });
        var policy = MenuKit.TextButton("Policy", panel.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 130f), new Vector2(220f, 40f), "Privacy policy", HudKit.ChipColor, click: false);
        var noButton = MenuKit.TextButton("No", panel.Transform, new Vector2(0.5f, 0f), new Vector2(-140f, 60f), new Vector2(240f, 64f), no, HudKit.ChipColor);
        var yesButton = MenuKit.TextButton("Yes", panel.Transform, new Vector2(0.5f, 0f), new Vector2(140f, 60f), new Vector2(240f, 64f), yes, HudKit.Accent);
        // Modal returns the inner window; the focus is tied to its parent, the layer around it.
        var modal = panel.Transform.Parent!.GameObject;
        // The items are indexed from 0 in the order no, yes, policy, so a firstItem of 1 starts on
        // Yes. Reordering them would move the starting choice. The null registers no back action,
        // so the question is answered through its buttons.
        MenuKit.Focus(modal.GetComponent<RectTransform>()!, 10, null, noButton, yesButton, policy).firstItem = 1;
        return new QuestionParts(root.GameObject, noButton, yesButton, policy);
    }
}
