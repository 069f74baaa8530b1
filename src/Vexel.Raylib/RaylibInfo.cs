namespace Vexel.Raylib;

/// <summary>Placeholder for the desktop back ends.</summary>
public static class RaylibInfo
{
    public const string Name = "Raylib";
}
