using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Input;
using Lotwise.Engine.Rendering;

namespace Lotwise.Engine.UI;

/// <summary>
/// The root of a user interface: lays its children out over the window, scaled from a reference
/// resolution, and orders itself among other canvases by <see cref="SortingOrder"/>. A canvas inside
/// another canvas is laid out, drawn and hit as part of the outer one.
/// </summary>
public sealed class Canvas : Component
{
    private static readonly List<Canvas> active = [];
    private int sortingOrder;
    private int cachedWidth;
    private int cachedHeight;
    private float cachedScale = 1f;
    private bool scaleDirty = true;
    private CanvasScaleMode scaleMode = CanvasScaleMode.ScaleWithScreenSize;
    private Vector2 referenceResolution = new(1280f, 720f);
    private float matchWidthOrHeight = 0.5f;

    /// <summary>Enabled root canvases, drawn in this order (the last on top).</summary>
    public static IReadOnlyList<Canvas> Active => active;

    /// <summary>Where the canvas is drawn.</summary>
    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenSpaceOverlay;

    /// <summary>The camera a camera-space canvas sits in front of.</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>Distance in world units from the camera to a camera-space canvas.</summary>
    public float PlaneDistance { get; set; } = 100f;

    /// <summary>Higher orders are drawn later, on top, and are hit first.</summary>
    public int SortingOrder
    {
        get => sortingOrder;
        set
        {
            sortingOrder = value;
            if (active.Remove(this))
            {
                Insert(this);
            }
        }
    }

    /// <summary>How layout units become points.</summary>
    public CanvasScaleMode ScaleMode
    {
        get => scaleMode;
        set
        {
            scaleMode = value;
            scaleDirty = true;
        }
    }

    /// <summary>The window size the layout was designed for.</summary>
    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set
        {
            referenceResolution = new Vector2(MathF.Max(1f, value.X), MathF.Max(1f, value.Y));
            scaleDirty = true;
        }
    }

    /// <summary>0 scales by width, 1 by height; between, a logarithmic blend (0.5 keeps the area ratio fair on any aspect).</summary>
    public float MatchWidthOrHeight
    {
        get => matchWidthOrHeight;
        set
        {
            matchWidthOrHeight = Math.Clamp(value, 0f, 1f);
            scaleDirty = true;
        }
    }

    /// <summary>Points per layout unit at the current window size.</summary>
    public float ScaleFactor
    {
        get
        {
            if (scaleDirty || cachedWidth != Screen.Width || cachedHeight != Screen.Height)
            {
                cachedWidth = Screen.Width;
                cachedHeight = Screen.Height;
                cachedScale = ComputeScale(cachedWidth, cachedHeight);
                scaleDirty = false;
            }

            return cachedScale;
        }
    }

    /// <summary>The canvas's own layout rectangle.</summary>
    public RectTransform RectTransform => RectTransform.Of(GameObject);

    /// <summary>The scale factor for a window of the given size.</summary>
    public float ComputeScale(int width, int height)
    {
        if (scaleMode == CanvasScaleMode.ConstantPixelSize)
        {
            return 1f;
        }

        float logWidth = MathF.Log2(width / referenceResolution.X);
        float logHeight = MathF.Log2(height / referenceResolution.Y);
        return MathF.Pow(2f, logWidth + ((logHeight - logWidth) * matchWidthOrHeight));
    }

    /// <inheritdoc />
    protected override void Awake() => _ = RectTransform;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (Transform.Parent?.GetComponentInParent<Canvas>() is null)
        {
            Insert(this);
        }
    }

    /// <inheritdoc />
    protected override void OnDisable() => active.Remove(this);

    private static void Insert(Canvas canvas)
    {
        int index = active.Count;
        while (index > 0 && active[index - 1].sortingOrder > canvas.sortingOrder)
        {
            index--;
        }

        active.Insert(index, canvas);
    }

    [ResetOnHostStart]
    private static void Reset() => active.Clear();
}
