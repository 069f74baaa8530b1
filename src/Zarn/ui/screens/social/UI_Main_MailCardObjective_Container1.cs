/*
 * Writes a mission's progress string on its mail card; the data bound here is the mail's
 * objective, not the mail, and other data leaves the label untouched.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>A mission mail's progress under its card.</summary>
[QuorScriptClass]
public static class UI_Main_MailCardObjective_Container1
{
    public const string Progress = "Progress";

    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        if (data is ObjectiveModel mission)
        {
            UIUtils.SetText(sender?.FindChild(Progress, true), mission.GetProgressString());
        }
    }
}
