using Framework.QuorScript;
using QuorWin;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>Queues the next-chest and level-up pop-ups; one already pending is not queued again.</summary>
[QuorScriptClass]
public static class UI_Debug_DebugPopUp_Root1_Button1
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        PopUpManager.Instance.RegisterNewPopByData("AddNextChest");
        PopUpManager.Instance.RegisterNewPopByData("LevelUp");
    }
}
