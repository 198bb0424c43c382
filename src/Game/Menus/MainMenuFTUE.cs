using System.Collections;
using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;
using Lotwise.Engine.Storage;
using Lotwise.Engine.Tweening;
using Lotwise.Engine.UI;
using Lotwise.Game.State;

namespace Lotwise.Game.Menus;

/// <summary>
/// The first-visit tutorial of the menu: dims the screen and spotlights five controls one after another. The spotlight
/// takes the control's place, look and click, so tapping it both acts and moves the tutorial on. It runs once.
/// </summary>
public sealed class MainMenuFTUE : Component
{
    /// <summary>Steps of the tutorial.</summary>
    public const int StepCount = 5;

    /// <summary>Seconds taps on the spotlight are ignored after one.</summary>
    public const float TapGuard = 0.8f;

    /// <summary>Seconds input is held off before a step appears.</summary>
    public const float StepDelay = 0.3f;

    /// <summary>The controls spotlighted, in step order.</summary>
    public RectTransform[] targets = [];

    /// <summary>The caption of each step.</summary>
    public string[] captions = [];

    /// <summary>The spotlight overlay; its button takes the control's click.</summary>
    public Image? tutorialImage;

    /// <summary>The spotlight's copy of the control's caption.</summary>
    public Text? spotlightCaption;

    /// <summary>The spotlight's copy of the control's symbol.</summary>
    public Image? spotlightIcon;

    /// <summary>The caption of the step.</summary>
    public Text? tutorialText;

    /// <summary>The dimming panel.</summary>
    public GameObject? tutorialPanel;

    /// <summary>Steps done.</summary>
    public int tutorialButtonCounter;

    /// <summary>The spotlight is ignoring taps.</summary>
    public bool isClicked;

    /// <summary>The canvas the controls belong to.</summary>
    public Canvas? MainCanvas;

    /// <summary>The camera the canvas sits in front of while the tutorial runs.</summary>
    public Camera? MainCam;

    /// <summary>The curtain; a step waits until it has gone.</summary>
    public GameObject? curtain;

    private Button? spotlight;
    private RectTransform? current;

    /// <summary>Whether a step is showing.</summary>
    public bool IsShowing => tutorialPanel is { ActiveInHierarchy: true };

    /// <summary>Spotlights <paramref name="target"/> with <paramref name="caption"/>.</summary>
    public Coroutine StartTutorial(string caption, RectTransform target) => StartCoroutine(Step(caption, target));

    /// <summary>The spotlight was tapped: the next step, or the end after the fifth.</summary>
    public void OnTurorialButtonClick()
    {
        if (isClicked)
        {
            return;
        }

        isClicked = true;
        tutorialButtonCounter++;
        Invoke(() => isClicked = false, TapGuard);
        if (tutorialButtonCounter is >= 1 and < StepCount && tutorialButtonCounter < targets.Length)
        {
            StartTutorial(captions[tutorialButtonCounter], targets[tutorialButtonCounter]);
        }
        else if (tutorialButtonCounter == StepCount)
        {
            Log.Info("Here in FTUE");
            if (MainCanvas is not null)
            {
                MainCanvas.RenderMode = CanvasRenderMode.ScreenSpaceOverlay;
            }
        }

        PlayerPrefs.SetInt(PrefKeys.MainMenuFTUCompleted, 1);
    }

    /// <summary>Shows the caption of the step.</summary>
    public void ShowTutorialText() => tutorialText?.GameObject.SetActive(true);

    /// <summary>Moves the spotlight onto <paramref name="to"/>, shows the caption, grows it in and pulses it.</summary>
    public void CreateSequenceTween(RectTransform spot, Vector2 to, float duration)
    {
        Tweens.Kill(spot.Transform);
        spot.Transform.LocalScale = new Vector3(0.6f);
        Tweens.Sequence()
            .Append(Tweens.AnchorMove(spot, to, duration))
            .AppendCallback(ShowTutorialText)
            .Append(Tweens.Scale(spot.Transform, 1f, duration))
            .Append(Tweens.Scale(spot.Transform, 1.2f, 1.2f).SetEase(Ease.Linear).SetLoops(10000, LoopType.Yoyo));
    }

    /// <inheritdoc />
    protected override void Start()
    {
        tutorialPanel?.SetActive(false);
        if (PlayerPrefs.GetInt(PrefKeys.MainMenuFTUCompleted, 0) != 0 || targets.Length == 0 || captions.Length < targets.Length)
        {
            return;
        }

        spotlight = tutorialImage?.GetComponent<Button>();
        spotlight?.OnClick.AddListener(TargetClick);
        spotlight?.OnClick.AddListener(TutorialClick);
        if (MainCanvas is not null)
        {
            MainCanvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
            MainCanvas.WorldCamera = MainCam;
            MainCanvas.PlaneDistance = 1f;
        }

        StartTutorial(captions[0], targets[0]);
    }

    private IEnumerator Step(string caption, RectTransform target)
    {
        var events = EventSystem.Current;
        if (events is not null)
        {
            events.Enabled = false;
        }

        yield return new WaitForSeconds(StepDelay);
        if (events is not null)
        {
            events.Enabled = true;
        }

        // The control appears only once the curtain has gone and its panel is up.
        yield return new WaitUntil(() => target.GameObject.ActiveInHierarchy && curtain is not { ActiveSelf: true });
        current = target;
        if (tutorialText is not null)
        {
            tutorialText.GameObject.SetActive(false);
            tutorialText.Content = caption;
        }

        tutorialPanel?.SetActive(true);
        if (tutorialImage is not null)
        {
            var spot = tutorialImage.RectTransform;
            spot.SizeDelta = target.Rect.Size;
            CopyLook(target);
            PlaceCaption(spot, target);
            CreateSequenceTween(spot, PositionOf(target), StepDelay);
        }
    }

    private void TargetClick()
    {
        // The same action as the control itself.
        current?.GameObject.GetComponent<Button>()?.OnClick.Invoke();
    }

    private void TutorialClick()
    {
        tutorialPanel?.SetActive(false);
        OnTurorialButtonClick();
    }

    private Vector2 PositionOf(RectTransform target)
    {
        var root = tutorialImage!.RectTransform.Transform.Parent!.GameObject.GetComponent<RectTransform>()!;
        Vector2 scale = root.UnitScale;
        return (target.ScreenRect.Center - root.ScreenRect.Min) / new Vector2(MathF.Max(scale.X, 1e-4f), MathF.Max(scale.Y, 1e-4f));
    }

    private void PlaceCaption(RectTransform spot, RectTransform target)
    {
        if (tutorialText?.GameObject.Transform.Parent?.GameObject.GetComponent<RectTransform>() is not { } box)
        {
            return;
        }

        var root = spot.Transform.Parent!.GameObject.GetComponent<RectTransform>()!;
        Vector2 at = PositionOf(target);
        // Below the control unless it sits low, so the caption never covers the titles above the panels.
        float rootHeight = root.Rect.Height;
        float offset = (target.Rect.Height * 0.5f * 1.2f) + 60f;
        box.AnchoredPosition = new Vector2(Math.Clamp(at.X, 320f, MathF.Max(320f, root.Rect.Width - 320f)), at.Y > rootHeight * 0.35f ? at.Y - offset : at.Y + offset);
    }

    private void CopyLook(RectTransform target)
    {
        var image = tutorialImage!;
        if (target.GameObject.GetComponent<Image>() is { } picture)
        {
            image.Color = picture.Color;
            image.CornerRadius = picture.CornerRadius;
            image.Sprite = picture.Sprite;
        }

        var label = target.GameObject.GetComponentInChildren<Text>();
        if (spotlightCaption is not null)
        {
            spotlightCaption.Content = label?.Content ?? string.Empty;
            spotlightCaption.FontSize = label?.FontSize ?? spotlightCaption.FontSize;
            spotlightCaption.RectTransform.SizeDelta = label?.RectTransform.Rect.Size ?? target.Rect.Size;
            spotlightCaption.RectTransform.AnchoredPosition = label is null ? Vector2.Zero : label.RectTransform.ScreenPivot / Scale(label) - target.ScreenPivot / Scale(label);
        }

        if (spotlightIcon is not null)
        {
            var glyph = FindIcon(target.Transform);
            spotlightIcon.GameObject.SetActive(glyph is not null);
            if (glyph is not null)
            {
                spotlightIcon.Icon = glyph.Icon;
                spotlightIcon.Color = glyph.Color;
                spotlightIcon.RectTransform.SizeDelta = glyph.RectTransform.Rect.Size;
                spotlightIcon.RectTransform.AnchoredPosition = (glyph.RectTransform.ScreenPivot - target.ScreenPivot) / Scale(glyph);
                spotlightIcon.Transform.LocalRotation = glyph.Transform.LocalRotation;
            }
        }
    }

    private static Vector2 Scale(Graphic g)
    {
        Vector2 s = g.RectTransform.UnitScale;
        return new Vector2(MathF.Max(s.X, 1e-4f), MathF.Max(s.Y, 1e-4f));
    }

    private static Image? FindIcon(Transform t)
    {
        for (int i = 0; i < t.ChildCount; i++)
        {
            if (t.GetChild(i).GameObject.GetComponent<Image>() is { Icon: not null } glyph)
            {
                return glyph;
            }
        }

        return null;
    }
}
