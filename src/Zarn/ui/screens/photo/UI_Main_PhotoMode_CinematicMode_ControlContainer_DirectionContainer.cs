using Framework.QuorScript;
using QuorWin;
using Vexel;

namespace Zarn.Screens;

/// <summary>The direction stick's area: a finger dragged on it moves the knob.</summary>
[QuorScriptClass]
public static class UI_Main_PhotoMode_CinematicMode_ControlContainer_DirectionContainer
{
    public static void OnDragMove(QRWElement? element, Vector2 position, Vector2 delta) =>
        element?.FindChild("Joystick", false)?.TryCallFunction("ReceiveDelta", [delta]);
}
