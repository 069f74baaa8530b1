using System.Globalization;
using Framework.QuorScript;
using Framework.UI;
using QuorData;
using QuorWin;

namespace Zarn.Screens;

/// <summary>
/// The arena rewards pop-up "ArenaRewards", over a frozen, blurred still of the screen behind it: for one arena
/// its gold value and the cards each of the seven chest kinds holds there.
/// </summary>
[QuorScriptClass]
public static class UI_Main_ArenaRewards_Container1
{
    public const string Window = "ArenaRewards";

    public static void OnInit(QRWElement? sender, QRWContainer? window) => ScreenShell.Current.FreezeScreen(-1);

    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        if (sender == null || data is not ArenaData arena || ArenaDataManager.Instance is not { } arenas) return;
        int n = arenas.GetArenaIndex(arena);
        UIUtils.SetText(UIUtils.FindChild(sender, "Title"),
            (object)ScreenTexts.Format(ScreenTexts.ArenaRewards, n));
        UIUtils.SetText(UIUtils.FindChild(sender, "GoldValue"),
            (object)arenas.GetGoldForArenaLevel(n).ToString(CultureInfo.InvariantCulture));
        UIUtils.FindChild(sender, "ZarnChest")?.BindData(n);
    }

    public static void OnDestroy(QRWElement? sender, QRWContainer? window) => ScreenShell.Current.UnfreezeScreen();
}
