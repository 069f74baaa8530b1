using Framework.QuorScript;
using QuorWin;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The trophies bar of the own profile.</summary>
[QuorScriptClass]
public static class UI_Main_PlayerInfosStats_ScrollArea_infoBarContainer1_BattleDeckTopBar2
{
    public const string TrophiesBar = "BarTrophies";

    // The bars refresh by their id: the trophies bar inside is the one registered.
    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        GameInterface.Instance.RegisterNewResourcesBar(element?.FindChild(TrophiesBar, true) ?? element);
        GameInterface.Instance.RefreshTrophiesBar();
    }
}
