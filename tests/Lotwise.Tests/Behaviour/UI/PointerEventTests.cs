/*
 * Checks which objects receive pointer events, in what order, and how buttons, toggles and
 * triggers react to them. Mouse and touch input is set on a PlatformScene, frames are run so the
 * event system picks it up, and PointerJournal components write entries such as "a.Down" into one
 * shared list. Comparing that whole list also catches surplus events and wrong order. Tests with
 * several phases clear the journal between them, while hover state carries over from one phase to
 * the next.
 */
using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.UI;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.UI;

public sealed class PointerEventTests : IDisposable
{
    /// <summary>
    /// The middle of a 1280x720 window, where a target with zero offset is centred. A 100 unit
    /// target there covers x from 590 to 690 and y from 310 to 410.
    /// </summary>
    private static readonly Vector2 Centre = new(640f, 360f);
    private readonly PlatformScene scene = new();
    private readonly List<string> journal = [];
    /// <summary>
    /// Declared after the scene because field initialisers run in textual order, so the scene is in
    /// place before the canvas is created.
    /// </summary>
    private readonly Canvas canvas = PlatformScene.Canvas();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Builds a raycastable image with a journal on the same object. Without a parent it goes
    /// directly under the shared canvas, where later targets lie above earlier ones.
    /// </summary>
    private PointerJournal Target(string name, Vector2 offset, Transform? parent = null)
    {
        var image = PlatformScene.Graphic<Image>(parent ?? canvas.Transform, name, offset, new Vector2(100f, 100f));
        return image.GameObject.AddComponent(new PointerJournal { Journal = journal });
    }

    [Fact]
    public void ClickDeliversDownUpClickInOrder()
    {
        Target("a", Vector2.Zero);
        scene.Click(Centre);

        Assert.Equal(["a.Enter", "a.Down", "a.Up", "a.Click"], journal);
    }

    [Fact]
    public void DragPastTheThresholdBeginsDragsAndEndsAfterTheClick()
    {
        Target("a", Vector2.Zero);
        // Three steps of 10 pixels: the first already begins the drag and also counts as its first
        // Drag. The release at x = 670 is still over the target, so a click follows, and EndDrag
        // comes last.
        scene.Drag(Centre, Centre + new Vector2(30f, 0f), steps: 3);

        Assert.Equal(["a.Enter", "a.Down", "a.BeginDrag", "a.Drag", "a.Drag", "a.Drag", "a.Up", "a.Click", "a.EndDrag"], journal);
    }

    [Fact]
    public void SmallWobbleStaysAClick()
    {
        Target("a", Vector2.Zero);
        // The furthest distance from the press is √(5² + 3²) ≈ 5.8 pixels, which is below the drag
        // threshold.
        scene.Drag(Centre, Centre + new Vector2(5f, 3f), steps: 2);

        Assert.Equal(["a.Enter", "a.Down", "a.Up", "a.Click"], journal);
    }

    [Fact]
    public void ReleasingOverAnotherObjectSendsUpButNoClick()
    {
        Target("a", Vector2.Zero);
        Target("b", new Vector2(300f, 0f));
        // One step carries the pointer from a to b. Hover moves to b, but the drag and the release
        // stay with a, the object that was pressed.
        scene.Drag(Centre, Centre + new Vector2(300f, 0f), steps: 1);

        Assert.Equal(["a.Enter", "a.Down", "a.Exit", "b.Enter", "a.BeginDrag", "a.Drag", "a.Up", "a.EndDrag"], journal);
    }

    [Fact]
    public void TheTopmostGraphicTakesThePointer()
    {
        Target("below", Vector2.Zero);
        Target("above", Vector2.Zero);
        // The sorting order ranks whole canvases before order within a canvas matters. The front
        // canvas has no graphic yet, so it cannot take the first click.
        var front = PlatformScene.Canvas("front", sortingOrder: 5);
        var back = PlatformScene.Canvas("back", sortingOrder: -1);
        Target("back", Vector2.Zero, back.Transform);

        scene.Click(Centre);
        Assert.Equal(["above.Enter", "above.Down", "above.Up", "above.Click"], journal);

        journal.Clear();
        var cover = Target("front", Vector2.Zero, front.Transform);
        // A graphic that is no raycast target lets the pointer through to the next one below, even
        // on the front canvas.
        cover.GetComponent<Image>()!.RaycastTarget = false;
        scene.Click(Centre + new Vector2(1f, 0f));
        Assert.DoesNotContain(journal, e => e.StartsWith("front.", StringComparison.Ordinal));
        Assert.Contains("above.Click", journal);

        journal.Clear();
        cover.GetComponent<Image>()!.RaycastTarget = true;
        scene.Click(Centre);
        Assert.Contains("front.Click", journal);
        Assert.DoesNotContain("above.Click", journal);
    }

    [Fact]
    public void TriggerReportsPositionsAndDeltasInScreenPoints()
    {
        var wheel = PlatformScene.Graphic<Image>(canvas.Transform, "wheel", Vector2.Zero, new Vector2(200f, 200f)).GameObject.AddComponent<EventTrigger>();
        var seen = new List<string>();
        wheel.PointerDown.AddListener(e => seen.Add($"down {e.Position} from {e.PressPosition}"));
        wheel.Drag.AddListener(e => seen.Add($"drag {e.Position} by {e.Delta}"));
        wheel.PointerUp.AddListener(e => seen.Add($"up {e.Position}"));

        // Each of the two steps moves by (40, −40). The negative y is a move down the screen, as y
        // grows upwards, and the press position stays at (640, 440).
        scene.Drag(Centre + new Vector2(0f, 80f), Centre + new Vector2(80f, 0f), steps: 2);

        Assert.Equal(["down <640, 440> from <640, 440>", "drag <680, 400> by <40, -40>", "drag <720, 360> by <40, -40>", "up <720, 360>"], seen);
    }

    [Fact]
    public void ACanvasInsideACanvasIsPartOfIt()
    {
        var inner = PlatformScene.Graphic<Image>(canvas.Transform, "inner", Vector2.Zero, new Vector2(300f, 300f)).GameObject.AddComponent<Canvas>();
        Target("a", Vector2.Zero, inner.Transform);

        scene.Click(Centre);

        // Only the outer canvas is listed as active. If the inner one were listed too, its target
        // could be visited twice.
        Assert.Equal([canvas], Canvas.Active);
        Assert.Equal(["a.Enter", "a.Down", "a.Up", "a.Click"], journal);
    }

    [Fact]
    public void EventsBubbleFromALabelToItsButton()
    {
        var button = PlatformScene.Graphic<Image>(canvas.Transform, "button", Vector2.Zero, new Vector2(200f, 80f)).GameObject.AddComponent<Button>();
        // The label lies on top of the button and covers its middle, so the click hits the label
        // first and has to travel up to the parent that handles it.
        var label = PlatformScene.Graphic<Text>(button.Transform, "label", Vector2.Zero, new Vector2(180f, 60f));
        label.Content = "Play";
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        scene.Click(Centre);
        Assert.Equal(1, clicks);

        button.Interactable = false;
        scene.Click(Centre);
        Assert.Equal(1, clicks);
        Assert.Equal(SelectionState.Disabled, button.CurrentState);
    }

    [Fact]
    public void ButtonShowsItsStateOnItsGraphic()
    {
        var rect = RectTransform.Create("button", canvas.Transform);
        // The button is added before the image it draws its state on, so it must find a graphic
        // that arrives later.
        var button = rect.GameObject.AddComponent(new Button { Transition = SelectableTransition.SpriteSwap, PressedSprite = new Sprite("pressed.png") });
        var image = rect.GameObject.AddComponent(new Image { Sprite = new Sprite("normal.png") });

        scene.Input.MousePosition = Centre;
        scene.Host.Run(1);
        Assert.Equal(SelectionState.Highlighted, button.CurrentState);
        scene.Input.PointerDown(Centre);
        scene.Host.Run(1);
        Assert.Equal("pressed.png", image.ActiveSprite!.Path);
        scene.Input.PointerUp(Centre);
        scene.Host.Run(1);
        // The pointer still hovers, but no sprite is set for the highlighted state, so the image
        // falls back to its own.
        Assert.Equal("normal.png", image.ActiveSprite!.Path);

        button.Transition = SelectableTransition.ColorTint;
        button.Interactable = false;
        // Read without running a frame: disabling the button has to tint the graphic at once.
        Assert.Equal(button.DisabledColor, image.Tint);
    }

    [Fact]
    public void SwitchedOffEventSystemDeliversNothing()
    {
        Target("a", Vector2.Zero);
        EventSystem.Current!.Enabled = false;
        scene.Click(Centre);
        Assert.Empty(journal);

        EventSystem.Current.Enabled = true;
        scene.Click(Centre);
        Assert.Equal(["a.Enter", "a.Down", "a.Up", "a.Click"], journal);
    }

    [Fact]
    public void SwitchingOffMidPressForgetsThePress()
    {
        Target("a", Vector2.Zero);
        scene.Input.PointerDown(Centre);
        scene.Host.Run(1);
        // Switched off between press and release, so the release happens while nothing is
        // listening. Neither Up nor Exit is delivered for the interrupted press.
        EventSystem.Current!.Enabled = false;
        scene.Input.PointerUp(Centre);
        scene.Host.Run(1);
        EventSystem.Current.Enabled = true;
        scene.Host.Run(2);

        // The pointer still rests on the target, so it is entered again, but the lost press never clicks.
        Assert.Equal(["a.Enter", "a.Down", "a.Enter"], journal);
    }

    [Fact]
    public void HiddenObjectsAreNotHit()
    {
        var a = Target("a", Vector2.Zero);
        a.GameObject.SetActive(false);
        scene.Click(Centre);
        Assert.Empty(journal);
        Assert.Null(EventSystem.Raycast(Centre));
    }

    [Fact]
    public void HoverEntersAndExitsParentsOnce()
    {
        var parent = Target("parent", Vector2.Zero);
        parent.GetComponent<RectTransform>()!.SizeDelta = new Vector2(400f, 400f);
        Target("child", Vector2.Zero, parent.Transform);

        // This point, x = 790, is inside the 400 unit parent but outside the 100 unit child.
        // Moving on to the centre then enters only the child, because the parent is still hovered.
        scene.Input.MousePosition = Centre + new Vector2(150f, 0f);
        scene.Host.Run(1);
        scene.Input.MousePosition = Centre;
        scene.Host.Run(1);
        scene.Input.MousePosition = new Vector2(5f, 5f);
        scene.Host.Run(1);

        Assert.Equal(["parent.Enter", "child.Enter", "child.Exit", "parent.Exit"], journal);

        journal.Clear();
        scene.Input.MousePosition = Centre;
        scene.Host.Run(1);
        scene.Input.MousePresent = false;
        scene.Host.Run(1);
        // Arriving directly over the child enters the child first and then its parent. Taking the
        // mouse away exits both, just as moving off them does.
        Assert.Equal(["child.Enter", "parent.Enter", "child.Exit", "parent.Exit"], journal);
    }

    [Fact]
    public void TwoFingersDriveTwoPointers()
    {
        Target("left", new Vector2(-300f, 0f));
        Target("right", new Vector2(300f, 0f));
        // Each touch id gets a pointer of its own, so both presses can be held in the same frame.
        // A lifted finger no longer hovers anywhere, which is why Exit follows Click here but not
        // after a mouse click.
        scene.Input.Touch(3, Centre - new Vector2(300f, 0f));
        scene.Input.Touch(4, Centre + new Vector2(300f, 0f));
        scene.Host.Run(1);
        scene.Input.Lift(3);
        scene.Input.Lift(4);
        scene.Host.Run(1);

        Assert.Equal(["left.Enter", "left.Down", "right.Enter", "right.Down", "left.Up", "left.Click", "left.Exit", "right.Up", "right.Click", "right.Exit"], journal);
    }

    [Fact]
    public void TogglesInAGroupKeepOneOn()
    {
        var group = new GameObject("group").AddComponent<ToggleGroup>();
        var first = PlatformScene.Graphic<Image>(canvas.Transform, "first", new Vector2(-200f, 0f), new Vector2(100f, 100f)).GameObject.AddComponent<Toggle>();
        var second = PlatformScene.Graphic<Image>(canvas.Transform, "second", new Vector2(200f, 0f), new Vector2(100f, 100f)).GameObject.AddComponent<Toggle>();
        first.Group = group;
        second.Group = group;
        var changes = new List<string>();
        first.OnValueChanged.AddListener(on => changes.Add($"first {on}"));
        second.OnValueChanged.AddListener(on => changes.Add($"second {on}"));

        scene.Click(Centre - new Vector2(200f, 0f));
        scene.Click(Centre + new Vector2(200f, 0f));
        // Clicking the toggle that is already on must not switch it off, since the group keeps one
        // on; hence no fourth change. The click before it switched first off before second came
        // on.
        scene.Click(Centre + new Vector2(200f, 0f));

        Assert.Equal(["first True", "first False", "second True"], changes);
        Assert.False(first.IsOn);
        Assert.True(second.IsOn);
    }
}
