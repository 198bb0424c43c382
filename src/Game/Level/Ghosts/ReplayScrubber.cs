using Lotwise.Engine.Core;
using Lotwise.Engine.UI;

namespace Lotwise.Game.Level.Ghosts;

/// <summary>The replay's time bar: pressing or dragging along it moves the replay to that point of the run.</summary>
public sealed class ReplayScrubber : Component, IPointerDownHandler, IDragHandler
{
    /// <summary>The replay moved.</summary>
    public RunReplay? replay;

    /// <inheritdoc />
    public void OnPointerDown(PointerEventData eventData) => Seek(eventData);

    /// <inheritdoc />
    public void OnDrag(PointerEventData eventData) => Seek(eventData);

    private void Seek(PointerEventData eventData)
    {
        if (replay is null || GetComponent<RectTransform>() is not { } bar)
        {
            return;
        }

        var rect = bar.ScreenRect;
        replay.Seek(rect.Width > 0f ? (eventData.Position.X - rect.X) / rect.Width : 0f);
    }
}
