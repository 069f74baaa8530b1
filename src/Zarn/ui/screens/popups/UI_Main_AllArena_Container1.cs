using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Zarn.Game;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>
/// The arena list "AllArena": the player's trophies over a column of every arena with the bars between them,
/// on the background's light wall in its dim blue look, hovering. Closing it puts the wall back to its plain
/// look, whatever it was before.
/// </summary>
[QuorScriptClass]
public static class UI_Main_AllArena_Container1
{
    public const string Window = UI_Main_BattleScreen_CanvasTest_OnlineContainer.ArenaListScreen;
    public const string LedWall = "LedWall";

    public static void OnInit(QRWElement? sender, QRWContainer? window)
    {
        if (sender == null) return;
        // The background has no function of this name: the call finds none and does nothing, as the game has it.
        BackgroundTop()?.CallFunction(nameof(UI_Main_MainMenu_Container1.HideAll), [true]);
        if (MenuPager.BackgroundPart(LedWall) is { } wall)
        {
            UIUtils.SetSprite(wall, UI_Main_MainMenu_Container1.MainMenuAtlas, "LedWall");
            UIUtils.SetColor(wall, "183454");
            wall.Opacity = 0.7f;
            GameInterface.Instance.FlyHoverAnimation(wall, 5f);
        }
        UIUtils.SetText(UIUtils.FindChild(sender, "Score"),
            (object)GameInterface.FormatBigNumber(User.Instance?.trophies ?? 0));
    }

    public static void OnDestroy(QRWElement? sender, QRWContainer? window)
    {
        BackgroundTop()?.CallFunction(nameof(UI_Main_MainMenu_Container1.HideAll), [false]);
        if (MenuPager.BackgroundPart(LedWall) is not { } wall) return;
        UIUtils.SetSprite(wall, UI_Main_MainMenu_Container1.MainMenuAtlas, "StadiumBlur");
        UIUtils.SetColor(wall, "FFFFFF");
        wall.Opacity = 1f;
        GameInterface.Instance.StopFlyHoverAnimation(wall);
    }

    private static QRWElement? BackgroundTop() =>
        UIManager.Get(UI_Main_MainMenu_Container1.BackgroundWindow) is { ChildrenCount: > 0 } background
            ? background[0]
            : null;
}
