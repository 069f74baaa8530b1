/*
 * A tap asks the game interface to turn photo mode off; the window script's OnDestroy restores the
 * menu background.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>Leaves photo mode.</summary>
[QuorScriptClass]
public static class UI_Main_PhotoMode_CinematicMode_ControlContainer_CloseButton
{
    public static void OnClick(QRWElement sender, QRWElement? window) =>
        GameInterface.Instance.TogglePhotoMode(false, null, null);
}
