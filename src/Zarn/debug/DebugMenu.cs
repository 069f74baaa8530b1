namespace Zarn.Debug;

/// <summary>
/// The debug tools' screen, which only the options screen's debug row opens, and only in a world with cheats.
/// For now the screen holds its title and a close button; the tools themselves come with their own screens.
/// </summary>
public static class DebugMenu
{
    public const string Window = "DebugMenu";
    public const int Layer = 101;
}
