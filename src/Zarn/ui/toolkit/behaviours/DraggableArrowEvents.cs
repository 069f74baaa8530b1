using Vexel;

namespace Behaviors;

/// <summary>An arrow began a press on its widget.</summary>
public delegate void DraggableEvent(DraggableArrow arrow);

/// <summary>An arrow's hover changed or ended over an object (none when it hovers nothing).</summary>
public delegate void DraggableEventHover(DraggableArrow arrow, GameObject? hoveredObject);

/// <summary>What the arrows of one engine share: the UI camera and scale taken at start, and their events.</summary>
internal sealed class DraggableArrowShared
{
    public Camera? Camera;
    public Vector3 UIScale = Vector3.one;
    public DraggableEvent? StartDragging;
    public DraggableEventHover? HoverStart;
    public DraggableEventHover? HoverStop;
    public DraggableEventHover? HoverReleased;
}
