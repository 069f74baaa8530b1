using Framework.QuorScript;
using QuorWin;
using Vexel;
using Zarn.Battle.Presentation.Photo;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The photo-mode direction stick, read with the height stick beside it every frame.</summary>
[QuorScriptClass]
public static class UI_Main_PhotoMode_CinematicMode_ControlContainer_DirectionContainer_Joystick
{
    /// <summary>Metres per second at a stick's full offset.</summary>
    public const float Speed = 3.5f;

    /// <summary>Moves the knob by a drag's travel, kept within its area's rectangle. It stays where the finger
    /// leaves it: the camera keeps flying until the motion is stopped.</summary>
    public static void ReceiveDelta(QRWElement? element, Vector2 delta)
    {
        if (element?.Parent is not { } area) return;
        UIUtils.SetPos(element, Within(element.X + delta.x, area.Width), Within(element.Y + delta.y, area.Height));
    }

    /// <summary>
    /// Moves the rig's camera by the two sticks: each stick's offset over its area's size, −0.5..0.5, the direction
    /// stick giving x and y (both negated) and the height stick z.
    /// </summary>
    public static void UpdateCam(QRWElement? element)
    {
        if (element?.Parent is not { } area || GameInterface.Instance.photoRig is not PhotoModeRig rig) return;
        float x = -Offset(element.X, area.Width), y = -Offset(element.Y, area.Height);
        QRWElement? height = rig.window?.FindChild("Height", true);
        float z = height?.FindChild(PhotoModeRig.HeightStick, false) is { } heightStick
            ? Offset(heightStick.Y, height.Height)
            : 0f;
        rig.ReceiveJoystickDirection(x, y, z, Speed);
    }

    internal static float Within(float position, float size) => Math.Clamp(position, -size / 2f, size / 2f);

    private static float Offset(float position, float size) =>
        size > 0f ? Math.Clamp(position / size, -0.5f, 0.5f) : 0f;
}
