using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Input;

namespace Lotwise.Engine.UI;

/// <summary>
/// The layout of a user-interface object inside its parent's rectangle: anchors, pivot, size and
/// position in layout units. The resolved rectangle is in screen points (origin bottom-left, y up),
/// cached and recomputed only when this object, an ancestor, the window or a scale changes.
/// </summary>
public sealed class RectTransform : Component
{
    private static long stampSource;
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 sizeDelta = new(100f, 100f);
    private Vector2 anchoredPosition;
    private long ownVersion = 1;

    private long stamp;
    private long cachedOwnVersion;
    private RectTransform? cachedParent;
    private long cachedParentStamp;
    private Vector2 cachedLocalScale;
    private float cachedCanvasScale;
    private int cachedScreenWidth;
    private int cachedScreenHeight;
    private Rect screenRect;
    private Vector2 unitScale = Vector2.One;

    /// <summary>Where the bottom-left corner is pinned in the parent, as a fraction of its size.</summary>
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Set(ref anchorMin, value);
    }

    /// <summary>Where the top-right corner is pinned in the parent, as a fraction of its size.</summary>
    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Set(ref anchorMax, value);
    }

    /// <summary>The point of the rectangle that sits at the anchored position, as a fraction of its size.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => Set(ref pivot, value);
    }

    /// <summary>The size beyond the distance between the anchors, in layout units.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Set(ref sizeDelta, value);
    }

    /// <summary>The pivot's offset from the anchors' reference point, in layout units.</summary>
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => Set(ref anchoredPosition, value);
    }

    /// <summary>The bottom-left corner's offset from the lower anchor, in layout units.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - (sizeDelta * pivot);
        set
        {
            Vector2 change = value - OffsetMin;
            sizeDelta -= change;
            anchoredPosition += change * (Vector2.One - pivot);
            ownVersion++;
        }
    }

    /// <summary>The top-right corner's offset from the upper anchor, in layout units.</summary>
    public Vector2 OffsetMax
    {
        get => anchoredPosition + (sizeDelta * (Vector2.One - pivot));
        set
        {
            Vector2 change = value - OffsetMax;
            sizeDelta += change;
            anchoredPosition += change * pivot;
            ownVersion++;
        }
    }

    /// <summary>The resolved rectangle in screen points, origin bottom-left.</summary>
    public Rect ScreenRect
    {
        get
        {
            Resolve();
            return screenRect;
        }
    }

    /// <summary>Points per layout unit for this object's contents (canvas scale times every scale on the way).</summary>
    public Vector2 UnitScale
    {
        get
        {
            Resolve();
            return unitScale;
        }
    }

    /// <summary>The rectangle in its own layout units, relative to the pivot.</summary>
    public Rect Rect
    {
        get
        {
            Resolve();
            Vector2 size = screenRect.Size / SafeScale(unitScale);
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The pivot's position in screen points.</summary>
    public Vector2 ScreenPivot
    {
        get
        {
            Resolve();
            return screenRect.Min + (screenRect.Size * pivot);
        }
    }

    /// <summary>Creates an object with a layout rectangle under <paramref name="parent"/>.</summary>
    public static RectTransform Create(string name, Transform? parent = null)
    {
        var gameObject = new GameObject(name);
        if (parent is not null)
        {
            gameObject.Transform.SetParent(parent, false);
        }

        return Of(gameObject);
    }

    /// <summary>The layout rectangle of <paramref name="gameObject"/>, added if it has none.</summary>
    public static RectTransform Of(GameObject gameObject) => gameObject.GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();

    /// <summary>Pins all four edges to the parent's edges with no margin.</summary>
    public void Stretch()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = Vector2.Zero;
        anchoredPosition = Vector2.Zero;
        ownVersion++;
    }

    /// <summary>Writes the four corners in screen points: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetScreenCorners(Span<Vector2> corners)
    {
        var r = ScreenRect;
        corners[0] = r.Min;
        corners[1] = new Vector2(r.X, r.Y + r.Height);
        corners[2] = r.Max;
        corners[3] = new Vector2(r.X + r.Width, r.Y);
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field != value)
        {
            field = value;
            ownVersion++;
        }
    }

    private void Resolve()
    {
        var parentRect = ParentRectTransform();
        var canvas = parentRect is null ? GetComponent<Canvas>() : null;
        long parentStamp = 0;
        if (parentRect is not null)
        {
            parentRect.Resolve();
            parentStamp = parentRect.stamp;
        }

        var localScale = new Vector2(Transform.LocalScale.X, Transform.LocalScale.Y);
        float canvasScale = canvas?.ScaleFactor ?? 1f;
        if (stamp != 0 && cachedOwnVersion == ownVersion && cachedParent == parentRect && cachedParentStamp == parentStamp
            && cachedLocalScale == localScale && cachedCanvasScale == canvasScale
            && (parentRect is not null || (cachedScreenWidth == Screen.Width && cachedScreenHeight == Screen.Height)))
        {
            return;
        }

        cachedOwnVersion = ownVersion;
        cachedParent = parentRect;
        cachedParentStamp = parentStamp;
        cachedLocalScale = localScale;
        cachedCanvasScale = canvasScale;
        cachedScreenWidth = Screen.Width;
        cachedScreenHeight = Screen.Height;
        stamp = ++stampSource;

        if (canvas is not null)
        {
            // A root canvas covers the window whatever its own layout says.
            screenRect = new Rect(0f, 0f, Screen.Width, Screen.Height);
            unitScale = new Vector2(canvasScale) * localScale;
            return;
        }

        Rect outer = parentRect?.screenRect ?? new Rect(0f, 0f, Screen.Width, Screen.Height);
        Vector2 units = parentRect?.unitScale ?? Vector2.One;
        Vector2 lowAnchor = outer.Min + (outer.Size * anchorMin);
        Vector2 highAnchor = outer.Min + (outer.Size * anchorMax);
        Vector2 size = (highAnchor - lowAnchor) + (sizeDelta * units);
        Vector2 pivotPoint = Vector2.Lerp(lowAnchor, highAnchor, pivot) + (anchoredPosition * units);
        size *= localScale;
        screenRect = new Rect(pivotPoint.X - (pivot.X * size.X), pivotPoint.Y - (pivot.Y * size.Y), size.X, size.Y);
        unitScale = units * localScale;
    }

    private RectTransform? ParentRectTransform()
    {
        var parent = Transform.Parent;
        return parent?.GameObject.GetComponent<RectTransform>();
    }

    private static Vector2 SafeScale(Vector2 s) => new(s.X == 0f ? 1f : s.X, s.Y == 0f ? 1f : s.Y);
}
