using System.Globalization;
using Framework.QuorScript;
using QuorData.Scripts;
using QuorWin;

namespace Zarn.Screens;

/// <summary>
/// The level-up window's script. Least form until its screen is built: it shows the player's level as every screen
/// does, counted from 1 (the record counts from 0).
/// </summary>
[QuorScriptClass]
public static class UI_PlayerLevelUp
{
    public static void OnInit(QRWElement sender, QRWContainer window)
    {
        if (sender != window || window.FindChild("Level", true) is not QRWLabel level) return;
        if (RecordScriptServices.PlayerOrNone is { } player)
        {
            level.Text = (player.level + 1).ToString(CultureInfo.InvariantCulture);
            level.Update();
        }
    }
}
