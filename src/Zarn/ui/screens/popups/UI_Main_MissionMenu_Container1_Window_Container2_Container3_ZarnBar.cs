using Framework.QuorScript;
using Framework.UI;
using QuorData;
using QuorWin;
using Zarn.Game;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>
/// The kill bar: kill points toward the kill chest, which opens once per play day; a tap on a full bar closes the
/// window, spends the points and opens a new kill chest. Its look is set when the window opens.
/// </summary>
[QuorScriptClass]
public static class UI_Main_MissionMenu_Container1_Window_Container2_Container3_ZarnBar
{
    public const string KillChest = "CrownChest";
    public const string DoneText = "Come back tomorrow to open another Zarn Chest";
    public const string NotEnoughText = "Zarn more opponent to earn medals";

    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        if (element == null) return;
        UpdateState(element);
        GameInterface.Instance.RegisterNewResourcesBar(element);
        GameInterface.Instance.RefreshZarnBar();
    }

    public static void UpdateState(QRWElement? element)
    {
        if (element == null || User.Instance is not { } player) return;
        if (player.dailyZarnChestOpen != 0) ChestBarLook.ShowDone(element);
        else if (player.zarn < player.GetNumberOfZarnRequiredToOpenZarnChest()) ChestBarLook.ShowWaiting(element);
        else ChestBarLook.ShowReady(element);
        // Shown only: the chest a tap would open is made then.
        if (ChestDataManager.Instance?.Get(KillChest) is { } record)
        {
            int arena = ArenaDataManager.Instance?.GetArenaLevel(player.trophies) ?? 0;
            ChestBarLook.ShowChest(element, new ChestModel(record, arena));
        }
    }

    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (element == null || User.Instance is not { } player) return;
        int needed = player.GetNumberOfZarnRequiredToOpenZarnChest();
        if (player.dailyZarnChestOpen != 0) ChestBarLook.Tell(element, DoneText);
        else if (player.zarn < needed) ChestBarLook.Tell(element, NotEnoughText);
        else
        {
            UIManager.CloseScreen(element.RootWindow?.Id ?? UI_Main_MissionMenu_Container1.Window);
            player.AddZarn(-needed, 0f, true);
            new ChestModel(KillChest).OpenChest(false);
            player.dailyZarnChestOpen++;
        }
    }
}
