using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.UI;

namespace Lotwise.Game.Level;

/// <summary>A small map of the bay seen from above, bay forward up: the drive's swept path, where it ended and the first contact.</summary>
public sealed class BayTopView : Component
{
    private const float Margin = 1.5f;

    /// <summary>The drawing area; every mark is placed from its centre.</summary>
    public RectTransform? area;

    /// <summary>The bay's outline, sized to the bay.</summary>
    public RectTransform? bay;

    /// <summary>One dot per point of the path, oldest first; unused dots are hidden.</summary>
    public RectTransform[] dots = [];

    /// <summary>Where the vehicle stood at the end.</summary>
    public RectTransform? end;

    /// <summary>The first contact's mark.</summary>
    public RectTransform? contact;

    /// <summary>Draws <paramref name="path"/> and the contact (when <paramref name="touched"/>) around a bay of <paramref name="baySize"/> (width, length).</summary>
    public void Show(SweptPath path, Vector3 bayCentre, Vector3 bayForward, Vector2 baySize, bool touched, Vector3 contactPoint)
    {
        if (area is null)
        {
            return;
        }

        var axis = Vector2.Normalize(new Vector2(bayForward.X, bayForward.Z) + new Vector2(0f, 1e-6f));
        var centre = new Vector2(bayCentre.X, bayCentre.Z);
        var max = baySize * 0.5f;
        var min = -max;
        for (int i = 0; i < path.Count; i++)
        {
            Grow(ref min, ref max, ToBay(path[i], centre, axis));
        }

        var hit = ToBay(new Vector2(contactPoint.X, contactPoint.Z), centre, axis);
        if (touched)
        {
            Grow(ref min, ref max, hit);
        }

        min -= new Vector2(Margin);
        max += new Vector2(Margin);
        var room = area.SizeDelta;
        var span = max - min;
        float scale = MathF.Min(room.X / span.X, room.Y / span.Y);
        var middle = (min + max) * 0.5f;

        bay?.SizeDelta = baySize * scale;
        bay?.AnchoredPosition = -middle * scale;
        for (int i = 0; i < dots.Length; i++)
        {
            bool used = i < path.Count;
            dots[i].GameObject.SetActive(used);
            if (used)
            {
                dots[i].AnchoredPosition = (ToBay(path[i], centre, axis) - middle) * scale;
            }
        }

        if (end is not null)
        {
            end.GameObject.SetActive(path.Count > 0);
            if (path.Count > 0)
            {
                end.AnchoredPosition = (ToBay(path[path.Count - 1], centre, axis) - middle) * scale;
            }
        }

        if (contact is not null)
        {
            contact.GameObject.SetActive(touched);
            contact.AnchoredPosition = (hit - middle) * scale;
        }
    }

    // Bay frame: x across the bay (to the right looking along it), y along the bay's forward axis.
    private static Vector2 ToBay(Vector2 world, Vector2 centre, Vector2 axis)
    {
        var d = world - centre;
        return new Vector2((d.X * axis.Y) - (d.Y * axis.X), Vector2.Dot(d, axis));
    }

    private static void Grow(ref Vector2 min, ref Vector2 max, Vector2 p)
    {
        min = Vector2.Min(min, p);
        max = Vector2.Max(max, p);
    }
}
