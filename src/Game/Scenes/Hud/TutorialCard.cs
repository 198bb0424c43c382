using System.Collections;
using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Input;
using Lotwise.Engine.UI;
using Lotwise.Game.Level;
using Lotwise.Game.State;

namespace Lotwise.Game.Scenes.Hud;

/// <summary>
/// The tutorial's hint card: shows a step's text with how to work the control it points at, the keys while the
/// keyboard is in use and the on-screen button once the mouse is, and rings that control on the screen.
/// </summary>
public sealed class TutorialCard : Component
{
    /// <summary>The tutorial whose steps the card shows.</summary>
    public TutorialScript? script;

    /// <summary>The card itself, shown while a step is up.</summary>
    public GameObject? card;

    /// <summary>The step's text.</summary>
    public Text? hintText;

    /// <summary>How to work the control.</summary>
    public Text? controlText;

    /// <summary>The ring drawn round the control.</summary>
    public RectTransform? ring;

    private TutorialHint? shown;
    private bool mouse;
    private bool paused;
    private bool controlShown;

    /// <summary>Whether the hints speak of the on-screen buttons (the mouse was used last) rather than keys.</summary>
    public bool SpeaksOfMouse => mouse;

    /// <summary>The step on show, or null.</summary>
    public TutorialHint? Shown => shown;

    /// <summary>Shows <paramref name="hint"/>; a pausing step stops play until the player goes on.</summary>
    public void Show(TutorialHint hint)
    {
        shown = hint;
        card?.SetActive(true);
        hintText?.Content = hint.Text;
        Refresh();
        if (hint.Pause && !paused)
        {
            paused = true;
            Time.TimeScale = 0f;
        }
    }

    /// <summary>The card's button: the next step, or the card goes after the last.</summary>
    public void Next()
    {
        if (paused)
        {
            paused = false;
            Time.TimeScale = 1f;
        }

        if (script is { HasNextStep: true })
        {
            script.TriggerEvent();
            return;
        }

        shown = null;
        card?.SetActive(false);
        ring?.GameObject.SetActive(false);
    }

    /// <inheritdoc />
    protected override void Start() => StartCoroutine(Begin());

    /// <inheritdoc />
    protected override void Update()
    {
        bool now = mouse;
        if (Input.GetMouseButtonDown(0) || Input.MouseDelta != Vector2.Zero)
        {
            now = true;
        }

        if (KeyBindings.AnyKey(DriveAction.GuideArrow, down: true))
        {
            now = false;
        }

        // A switch of steering scheme while a hint is up moves the ring to the controls now shown.
        bool controlShown = shown?.Control is { } control && control.GameObject.ActiveInHierarchy;
        if (now != mouse || controlShown != this.controlShown)
        {
            mouse = now;
            this.controlShown = controlShown;
            Refresh();
        }
    }

    // The level loader picks the level in its start; the tutorial begins a frame later, once the level is known.
    private IEnumerator Begin()
    {
        yield return null;
        script?.CheckTutorialStatus();
    }

    private void Refresh()
    {
        if (shown is null)
        {
            return;
        }

        bool standIn = shown.Control is { } primary && !primary.GameObject.ActiveInHierarchy && shown.Instead.Length > 0;
        controlText?.Content = !mouse ? shown.Keys : standIn && shown.MouseInstead is { } instead ? instead : shown.Mouse;
        if (ring is null)
        {
            return;
        }

        if (standIn)
        {
            RingAround(shown.Instead);
        }
        else if (shown.Control is { } control && control.GameObject.ActiveInHierarchy)
        {
            RingAround(control);
        }
        else
        {
            ring.GameObject.SetActive(false);
        }
    }

    /// <summary>Rings the controls, which share their anchors, with one frame round them all.</summary>
    private void RingAround(params RectTransform[] controls)
    {
        var first = controls[0];
        var min = first.AnchoredPosition - (first.SizeDelta * 0.5f);
        var max = first.AnchoredPosition + (first.SizeDelta * 0.5f);
        for (int i = 1; i < controls.Length; i++)
        {
            min = Vector2.Min(min, controls[i].AnchoredPosition - (controls[i].SizeDelta * 0.5f));
            max = Vector2.Max(max, controls[i].AnchoredPosition + (controls[i].SizeDelta * 0.5f));
        }

        ring!.GameObject.SetActive(true);
        ring.AnchorMin = first.AnchorMin;
        ring.AnchorMax = first.AnchorMax;
        ring.AnchoredPosition = (min + max) * 0.5f;
        ring.SizeDelta = max - min + new Vector2(22f, 22f);
    }
}
