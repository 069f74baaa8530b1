using Framework.Core;
using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>
/// The ranking zone of the leaderboard window: the world and country buttons, the season's time left and the
/// number of active players. The buttons of the last zone made are kept for the world.
/// </summary>
[QuorScriptClass]
public static class UI_Main_LeaderboardRankingZone_Reward1
{
    private static readonly WorldLocal<List<QRWElement?>> _zoneButtons = new(static () => new List<QRWElement?>());

    /// <summary>The category buttons of the last ranking zone made.</summary>
    public static List<QRWElement?> zoneButton
    {
        get => _zoneButtons.Value;
        private set => _zoneButtons.Current = value;
    }

    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        zoneButton = [element?.FindChild("Country", true), element?.FindChild("World", true)];
        UpdateState(element);
    }

    public static void UpdateState(QRWElement? element)
    {
        Log.Trace("UpdateState on button");
        foreach (QRWElement? button in zoneButton) button?.CallFunction(LeaderboardTabs.UpdateState, []);
    }

    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data) { }
}
