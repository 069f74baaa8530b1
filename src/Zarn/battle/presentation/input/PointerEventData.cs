using Vexel;

namespace Zarn.Battle.Presentation;

/// <summary>
/// One pointer event of the HUD's event system, as it hands it to the element it hit: the pointer id (mouse
/// pointers are negative, fingers their finger id), the screen position in pixels, the move since the last event,
/// and the camera the press was seen through (none for an overlay HUD).
/// </summary>
public sealed record PointerEventData(int pointerId, Vector2 position, Vector2 delta, Camera? pressEventCamera)
{
    /// <summary>Where the press began, pixels.</summary>
    public Vector2 pressPosition { get; init; } = position;
}
