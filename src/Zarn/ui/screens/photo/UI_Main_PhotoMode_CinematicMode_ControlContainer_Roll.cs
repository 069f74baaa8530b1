using Framework.QuorScript;
using QuorWin;
using Vexel;
using Zarn.Battle.Presentation.Photo;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The roll area: a drag's horizontal travel rolls the camera man about the camera's axis.</summary>
[QuorScriptClass]
public static class UI_Main_PhotoMode_CinematicMode_ControlContainer_Roll
{
    /// <summary>Degrees of roll per unit of horizontal drag.</summary>
    public const float RollFactor = 0.25f;

    public static void OnDragStart(QRWElement sender, Vector2 position, object? target)
    {
    }

    public static void OnDragMove(QRWElement sender, Vector2 position, Vector2 delta)
    {
        if (GameInterface.Instance.photoRig is PhotoModeRig rig)
            rig.cameraMan.localEulerAngles += new Vector3(0f, 0f, delta.x * RollFactor);
    }
}
