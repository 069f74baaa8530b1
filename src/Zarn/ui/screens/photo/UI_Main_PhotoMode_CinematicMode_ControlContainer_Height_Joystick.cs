using Framework.QuorScript;
using QuorWin;
using Vexel;

namespace Zarn.Screens;

/// <summary>The photo-mode height stick: its knob moves up and down only, within its area. The direction stick
/// reads it each frame.</summary>
[QuorScriptClass]
public static class UI_Main_PhotoMode_CinematicMode_ControlContainer_Height_Joystick
{
    public static void OnInit(QRWElement sender, QRWElement? window)
    {
    }

    public static void UpdateCam(QRWElement sender)
    {
    }

    /// <summary>Moves the knob by a drag's vertical travel, kept within its area's rectangle.</summary>
    public static void ReceiveDelta(QRWElement sender, Vector2 delta)
    {
        if (sender.Parent is not { } area) return;
        UIUtils.SetPos(sender,
            UI_Main_PhotoMode_CinematicMode_ControlContainer_DirectionContainer_Joystick.Within(sender.X, area.Width),
            UI_Main_PhotoMode_CinematicMode_ControlContainer_DirectionContainer_Joystick.Within(sender.Y + delta.y,
                area.Height));
    }
}
