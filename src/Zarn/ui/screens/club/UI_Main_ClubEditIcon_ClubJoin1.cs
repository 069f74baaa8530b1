using Framework.Core;
using Framework.QuorScript;
using QuorWin;
using Zarn.Social.Clubs;

namespace Zarn.Screens;

/// <summary>
/// The emblem editor: the draft's emblem in "IconHolder" over the logo and shape choices, the two colour
/// buttons, a random emblem and the way back to the form. Every change is in the draft at once.
/// </summary>
[QuorScriptClass]
public static class UI_Main_ClubEditIcon_ClubJoin1
{
    public const string IconHolder = "IconHolder";
    public const string Bg2Area = "Bg2Area";

    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data) => RefreshIcon(sender);

    public static void RefreshIcon(QRWElement? sender)
    {
        if (sender?.FindChild(IconHolder, true) is not { } holder) return;
        UIUtils.ClearContainer(holder);
        UIUtils.CreateElement(holder, ClubManager.ClubIconWindow, ClubForm.Draft(), -1);
        Log.Trace("RefreshingIcon");
    }
}
