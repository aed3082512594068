/*
 * Records each drag call as a short string in order of arrival, so that a test can compare the
 * whole sequence; only the "drag" entries carry the pointer's x, rounded.
 */
using System.Collections.Generic;
using Platform.Display;
using Platform.Input;

namespace Ninefall.Platform.Tests.Input;

/// <summary>Only drags, as a block's drag handler has.</summary>
internal sealed class DragOnly : NodeComponent, IDragHandler
{
    public List<string> Events { get; } = new();

    public void OnBeginDrag(PointerEventData eventData) => Events.Add("begin");

    public void OnDrag(PointerEventData eventData) => Events.Add($"drag {eventData.Position.X:0}");

    public void OnEndDrag(PointerEventData eventData) => Events.Add("end");
}
