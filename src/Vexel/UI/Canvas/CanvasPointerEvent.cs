namespace Vexel.UI;

/// <summary>What a canvas pointer event carries.</summary>
/// <param name="pointerId">The finger's id, or -1 for the mouse.</param>
/// <param name="position">Where the pointer is (pixels from the bottom-left corner).</param>
/// <param name="pressPosition">Where the current press went down.</param>
/// <param name="delta">Travel since the last drag event (drag only; zero otherwise).</param>
/// <param name="pressCamera">The interface camera the press was seen through; null for none.</param>
public readonly record struct CanvasPointerEvent(
    int pointerId,
    Vector2 position,
    Vector2 pressPosition,
    Vector2 delta,
    Camera? pressCamera);

/// <summary>The kinds of canvas pointer events.</summary>
public enum CanvasPointerKind
{
    /// <summary>The pointer went down on the element.</summary>
    Down = 0,
    /// <summary>The press that began on the element ended.</summary>
    Up = 1,
    /// <summary>A press began and ended on the element without dragging.</summary>
    Click = 2,
    /// <summary>The pointer came over the element.</summary>
    Enter = 3,
    /// <summary>The pointer left the element.</summary>
    Exit = 4,
    /// <summary>The press began travelling beyond the drag threshold.</summary>
    BeginDrag = 5,
    /// <summary>The dragging pointer moved.</summary>
    Drag = 6,
    /// <summary>The drag ended.</summary>
    EndDrag = 7,
}
