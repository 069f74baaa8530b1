using Framework.UI;

namespace Zarn.UI;

/// <summary>
/// The by-name calls other parts make on the main menu's script: the window's name and its functions are the
/// contract with its layout, kept here so callers name neither.
/// </summary>
public static class MainMenuCalls
{
    public const string Window = GameInterface.MainMenuWindow;

    /// <summary>When the main menu is open with its content, asks its first element to blink in the colour (a
    /// <c>Color</c> or a hexadecimal text) for the duration in seconds.</summary>
    public static void Blink(object color, float durationSeconds)
    {
        if (UIManager.Get(Window) is { ChildrenCount: > 0 } menu)
            menu.FindChild(0).CallFunction("Blink", [color, durationSeconds]);
    }
}
