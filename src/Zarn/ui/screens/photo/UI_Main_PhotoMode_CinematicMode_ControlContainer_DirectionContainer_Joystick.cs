using Framework.QuorScript;
using QuorWin;
using Zarn.Battle.Presentation.Photo;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The photo-mode direction stick, read with the height stick beside it every frame.</summary>
[QuorScriptClass]
public static class UI_Main_PhotoMode_CinematicMode_ControlContainer_DirectionContainer_Joystick
{
    /// <summary>Metres per second at a stick's full offset.</summary>
    public const float Speed = 3.5f;

    /// <summary>
    /// Moves the rig's camera by the two sticks: each stick's offset over its area's size, −0.5..0.5 (x and y
    /// negated), the direction stick giving x and y and the height stick z.
    /// </summary>
    public static void UpdateCam(QRWElement? element)
    {
        if (element?.Parent is not { } area || GameInterface.Instance.photoRig is not PhotoModeRig rig) return;
        float x = -Offset(element.X, area.Width), y = -Offset(element.Y, area.Height);
        QRWElement? height = rig.window?.FindChild("Height", true);
        float z = height?.FindChild(PhotoModeRig.HeightStick, false) is { } heightStick
            ? -Offset(heightStick.Y, height.Height)
            : 0f;
        rig.ReceiveJoystickDirection(x, y, z, Speed);
    }

    private static float Offset(float position, float size) =>
        size > 0f ? Math.Clamp(position / size, -0.5f, 0.5f) : 0f;
}
