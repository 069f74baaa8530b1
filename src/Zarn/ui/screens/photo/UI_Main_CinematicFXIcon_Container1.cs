using Framework.QuorScript;
using QuorWin;
using Vexel;
using Zarn.Battle.Presentation;
using Zarn.Battle.Presentation.Photo;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>One effect: a tap records it in front of the camera at the cursor's moment and plays it there.</summary>
[QuorScriptClass]
public static class UI_Main_CinematicFXIcon_Container1
{
    /// <summary>How far in front of the camera pivot an effect lands, units.</summary>
    public const float Distance = 8f;

    public static void OnDataBind(QRWElement sender, QRWElement? window, object? data) =>
        UIUtils.SetText(sender.FindChild("Label", true), data as string);

    public static void OnClick(QRWElement sender, QRWElement? window)
    {
        if (sender.DataContext is not string name || GameInterface.Instance.photoRig is not PhotoModeRig rig) return;
        Vector3 d = rig.cam.transform.forward;
        Vector3 p = rig.cameraPivot.position + d * Distance;
        PhotoModeOptions.OnCursor(nameof(UI_Main_PhotoMode_CinematicMode_PlayerContainer_Cursor.AddFX), [name, p, d]);
        FXManager.Instance?.PlayFX(name, p, d);
    }
}
