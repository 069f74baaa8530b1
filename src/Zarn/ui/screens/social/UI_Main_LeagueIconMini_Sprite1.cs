/*
 * Replaces the small league icon's suffix and sprite when the value names no league.
 */
using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The small league icon: a value of 0 or less shows the unknown league.</summary>
[QuorScriptClass]
public static class UI_Main_LeagueIconMini_Sprite1
{
    public const string LeaguesAtlas = "UI/Main/Leagues";

    public static void OnInit(QRWElement? element, QRWContainer? window = null) { }

    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data) { }

    /// <summary>
    /// Only values of 0 or less are handled: 0 or -1 puts "?" in the suffix and swaps the sprite,
    /// while 3 returns at once and leaves the icon as it was.
    /// </summary>
    public static void RefreshData(QRWElement? element, int value)
    {
        if (element == null || value > 0) return;
        UIUtils.SetText(element.FindChild("LeagueSuffix", true), (object)"?");
        UIUtils.SetSprite(element, LeaguesAtlas, "test");
    }
}
