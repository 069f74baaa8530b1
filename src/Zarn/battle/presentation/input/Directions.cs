namespace Zarn.Battle.Presentation;

/// <summary>A swipe's direction: exactly one flag for a swipe.</summary>
[Flags]
public enum Directions
{
    NONE = 0,
    UP = 1,
    DOWN = 2,
    LEFT = 4,
    RIGHT = 8,
}
