using Framework.UI;
using QuorWin;
using Vexel;

namespace Zarn.Screens;

/// <summary>
/// The light-wall test screen's reach into the menus: the LED wall of the open menu background, and the main menu
/// it hides while open. Either may be closed; the calls then do nothing.
/// </summary>
public static class DebugLightWall
{
    public const string Background = "MainMenuBG";
    public const string Wall = "LightWall";
    public const string Menu = "MainMenu";

    /// <summary>The colours the game's own light-wall explosions use.</summary>
    public const string Color1 = "B36211";
    public const string Color2 = "492807";

    /// <summary>
    /// Calls the wall's script function; the wall's element or, for a placed copy, its first element.
    /// </summary>
    public static void Call(string function, params object?[] args)
    {
        if (UIManager.Get(Background)?.FindChild(Wall, true) is not { } wall) return;
        if (wall.TryCallFunction(function, args)) return;
        if (wall is QRWContainer { Children.Count: > 0 } placed) placed.Children[0].TryCallFunction(function, args);
    }

    /// <summary>A wall call with the element's world position and the two colours.</summary>
    public static void CallAt(string function, QRWElement? element)
    {
        if (element?.UIGameObject is { } body && body) Call(function, body.transform.position, Color1, Color2);
    }

    /// <summary>Hides or shows the main menu's content, so the wall behind it can be seen.</summary>
    public static void HideMenu(bool hide) =>
        DebugScreens.Root(Menu)?.CallFunction(nameof(UI_Main_MainMenu_Container1.HideAll), [hide]);
}
