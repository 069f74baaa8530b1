namespace Framework.QuorWin;

/// <summary>The way an element was swiped.</summary>
public enum SwipeDirection
{
    Top = 0,
    Right = 1,
    Bottom = 2,
    Left = 3,
}
