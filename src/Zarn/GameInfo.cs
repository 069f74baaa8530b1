namespace Zarn;

/// <summary>Placeholder root of the game assembly.</summary>
public static class GameInfo
{
    public const string ProductName = "Zarn";
}
