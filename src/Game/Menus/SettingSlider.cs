using System.Globalization;
using Lotwise.Engine.Core;
using Lotwise.Engine.UI;

namespace Lotwise.Game.Menus;

/// <summary>A bar the player sets by pressing or dragging on it, or step by step with its minus and plus buttons; it reports each new value.</summary>
public sealed class SettingSlider : Component, IPointerDownHandler, IDragHandler
{
    /// <summary>The fill showing the value.</summary>
    public Image? fill;

    /// <summary>The value as text beside the bar.</summary>
    public Text? label;

    /// <summary>The least value.</summary>
    public float min;

    /// <summary>The greatest value.</summary>
    public float max = 1f;

    /// <summary>How far one press of minus or plus moves it.</summary>
    public float step = 0.1f;

    /// <summary>Whether the label shows a percentage (volumes) rather than a factor (scales).</summary>
    public bool percent = true;

    /// <summary>Called with each new value.</summary>
    public Action<float>? changed;

    private float value;

    /// <summary>The value shown.</summary>
    public float Value => value;

    /// <summary>Shows <paramref name="shown"/> without reporting it.</summary>
    public void Show(float shown)
    {
        value = Math.Clamp(shown, min, max);
        fill?.FillAmount = max > min ? (value - min) / (max - min) : 1f;
        label?.Content = percent
            ? string.Create(CultureInfo.InvariantCulture, $"{MathF.Round(value * 100f)}%")
            : string.Create(CultureInfo.InvariantCulture, $"{value:0.00}×");
    }

    /// <summary>Moves the value by <paramref name="steps"/> steps, snapped to the step grid.</summary>
    public void Nudge(int steps) => Set(MathF.Round((value - min) / step + steps) * step + min);

    /// <summary>Sets, shows and reports a value held within the range.</summary>
    public void Set(float newValue)
    {
        Show(MathF.Round(newValue, 3));
        changed?.Invoke(value);
    }

    /// <inheritdoc />
    public void OnPointerDown(PointerEventData eventData) => SetFrom(eventData);

    /// <inheritdoc />
    public void OnDrag(PointerEventData eventData) => SetFrom(eventData);

    private void SetFrom(PointerEventData eventData)
    {
        if (GameObject.GetComponent<RectTransform>() is not { } track)
        {
            return;
        }

        var area = track.ScreenRect;
        float along = area.Width > 0f ? Math.Clamp((eventData.Position.X - area.X) / area.Width, 0f, 1f) : 0f;
        Set(MathF.Round((along * (max - min)) / step) * step + min);
    }
}
