using Framework.QuorScript;
using Framework.UI;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The arena card's rewards button: the arena's rewards pop-up on layer 0, bound to the card's arena.</summary>
[QuorScriptClass]
public static class UI_Main_ArenaCard_Container1_OnlineContainer1_InfoContainer
{
    public static void OnClick(QRWElement? sender, QRWContainer? window) =>
        UIManager.SwitchScreen(UI_Main_ArenaRewards_Container1.Window, 0)?.BindData(sender?.DataContext);
}
