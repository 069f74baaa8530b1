using Framework.QuorScript;
using QuorWin;
using Zarn.Game;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>
/// The medal bar: medals toward the mission chest's cost, ready once they reach it; a tap then spends them and opens
/// the chest. Its look follows every change of the medals.
/// </summary>
[QuorScriptClass]
public static class UI_Main_MissionMenu_Container1_Window_Container2_Container3_BarMissionMedals
{
    public const string NotEnoughText = "Complete Mission to earn medals";

    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        if (element == null) return;
        GameInterface.Instance.RegisterNewResourcesBar(element);
        ObjectiveManager.Instance.missionChestBar = element;
        GameInterface.Instance.RefreshMissionMedalsBar();
    }

    public static void UpdateState(QRWElement? element)
    {
        if (element == null || User.Instance is not { } player) return;
        int needed = ObjectiveManager.Instance.GetNextMissionMedalRequired();
        if (player.missionMedals < needed) ChestBarLook.ShowWaiting(element);
        else ChestBarLook.ShowReady(element);
        ChestBarLook.ShowChest(element, ChestManager.Instance?.Get(ChestManager.MissionKey));
    }

    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (element == null || User.Instance is not { } player) return;
        int needed = ObjectiveManager.Instance.GetNextMissionMedalRequired();
        if (player.missionMedals < needed)
        {
            ChestBarLook.Tell(element, NotEnoughText);
            return;
        }
        if (ChestManager.Instance?.Get(ChestManager.MissionKey) is not { } chest) return;
        player.AddMissionMedals(-needed, 0f, true);
        chest.OpenChest(false);
    }
}
