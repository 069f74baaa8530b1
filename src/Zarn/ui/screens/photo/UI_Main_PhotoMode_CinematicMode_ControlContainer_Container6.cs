using Framework.QuorScript;
using QuorWin;
using Vexel;
using Zarn.Battle.Presentation.Photo;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The zoom area: a drag's vertical travel widens or narrows the photo-mode camera's field of view.
/// </summary>
[QuorScriptClass]
public static class UI_Main_PhotoMode_CinematicMode_ControlContainer_Container6
{
    public static void OnInit(QRWElement sender, QRWElement? window)
    {
    }

    public static void OnDragMove(QRWElement? element, Vector2 position, Vector2 delta)
    {
        if (GameInterface.Instance.photoRig is PhotoModeRig rig) rig.ChangeFOV(delta);
    }
}
