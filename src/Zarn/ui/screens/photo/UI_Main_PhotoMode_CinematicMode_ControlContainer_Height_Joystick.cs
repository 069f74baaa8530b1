using Framework.QuorScript;
using QuorWin;
using Vexel;

namespace Zarn.Screens;

/// <summary>The photo-mode height stick: its knob moves up and down only, within its area.</summary>
[QuorScriptClass]
public static class UI_Main_PhotoMode_CinematicMode_ControlContainer_Height_Joystick
{
    /// <summary>Moves the knob by a drag's vertical travel, kept within its area's rectangle.</summary>
    public static void ReceiveDelta(QRWElement? element, Vector2 delta)
    {
        if (element?.Parent is not { } area) return;
        UIUtils.SetPos(element,
            UI_Main_PhotoMode_CinematicMode_ControlContainer_DirectionContainer_Joystick.Within(element.X, area.Width),
            UI_Main_PhotoMode_CinematicMode_ControlContainer_DirectionContainer_Joystick.Within(element.Y + delta.y,
                area.Height));
    }
}
