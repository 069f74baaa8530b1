using Framework.UI;
using QuorWin;

namespace Zarn.UI;

/// <summary>
/// The by-name calls other parts make on the main menu's script: the window's name and its functions are the
/// contract with its layout, kept here so callers name neither.
/// </summary>
public static class MainMenuCalls
{
    public const string Window = "MainMenu";

    /// <summary>When the main menu is open, asks its first element to blink in the colour (hexadecimal) for the
    /// duration in seconds.</summary>
    public static void Blink(string color, float durationSeconds) =>
        (UIManager.Get(Window) as QRWElement)?.FindChild(0)?.CallFunction("Blink", [color, durationSeconds]);
}
