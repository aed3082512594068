/*
 * Records press, click and drag calls in one shared list, so that a test can check their order
 * across the three interfaces. Down, up and click are stored without a position.
 */
using System.Collections.Generic;
using Platform.Display;
using Platform.Input;

namespace Ninefall.Platform.Tests.Input;

/// <summary>Writes down every pointer event it gets, with the canvas x position.</summary>
internal sealed class RecordingHandler : NodeComponent, IPointerPressHandler, IPointerClickHandler, IDragHandler
{
    public List<string> Events { get; } = new();

    public void OnPointerDown(PointerEventData eventData) => Events.Add("down");

    public void OnPointerUp(PointerEventData eventData) => Events.Add("up");

    public void OnPointerClick(PointerEventData eventData) => Events.Add("click");

    public void OnBeginDrag(PointerEventData eventData) => Events.Add($"begin {eventData.Position.X:0}");

    /// <summary>
    /// The number after "d" is the event's own delta in x, rounded like the position.
    /// </summary>
    public void OnDrag(PointerEventData eventData) => Events.Add($"drag {eventData.Position.X:0} d{eventData.Delta.X:0}");

    public void OnEndDrag(PointerEventData eventData) => Events.Add($"end {eventData.Position.X:0}");
}
