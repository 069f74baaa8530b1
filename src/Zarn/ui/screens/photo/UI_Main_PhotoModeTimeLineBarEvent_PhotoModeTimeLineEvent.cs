using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>An event marker on a take's bar, coloured by its kind.</summary>
[QuorScriptClass]
public static class UI_Main_PhotoModeTimeLineBarEvent_PhotoModeTimeLineEvent
{
    public const string FxColor = "0080FF", SubtitleColor = "686868";

    /// <summary>"fx" and "subtitle" colour the marker; any other theme leaves its colour.</summary>
    public static void SetTheme(QRWElement sender, string? theme)
    {
        if (theme == "fx") UIUtils.SetColor(sender, FxColor);
        else if (theme == "subtitle") UIUtils.SetColor(sender, SubtitleColor);
    }
}
