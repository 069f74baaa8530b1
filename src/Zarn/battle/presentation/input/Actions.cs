namespace Zarn.Battle.Presentation;

/// <summary>What a tracked finger is doing.</summary>
public enum Actions
{
    NONE = 0,
    DOWN = 1,
    LONGPRESS = 2,
    TAP = 3,
    SWIPE = 4,
    DRAG = 5,
}
