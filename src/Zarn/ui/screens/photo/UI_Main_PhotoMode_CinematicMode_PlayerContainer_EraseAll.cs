/*
 * The cast gives null when photoRig is missing or of another type, and the click then leaves the
 * cinematic as it is.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.Battle.Presentation.Photo;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>Removes every take of the cinematic.</summary>
[QuorScriptClass]
public static class UI_Main_PhotoMode_CinematicMode_PlayerContainer_EraseAll
{
    public static void OnClick(QRWElement sender, QRWElement? window) =>
        (GameInterface.Instance.photoRig as PhotoModeRig)?.ClearCinematic();
}
