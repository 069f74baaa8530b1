using System.Globalization;
using Framework.QuorScript;
using QuorData.Scripts;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The main menu's trophy count.</summary>
[QuorScriptClass]
public static class UI_Main_MainMenu_Trophies
{
    /// <summary>Shows the player's trophies each time the menu shows; nothing without a player record.</summary>
    public static void OnActivated(QRWElement? element, QRWContainer? window = null)
    {
        if (element is not QRWLabel label || RecordScriptServices.PlayerOrNone is not { } player) return;
        label.SetLiteralText(player.trophies.ToString(CultureInfo.InvariantCulture));
    }
}
