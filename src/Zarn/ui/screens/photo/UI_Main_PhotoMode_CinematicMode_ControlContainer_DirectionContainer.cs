using Framework.QuorScript;
using QuorWin;
using Vexel;
using Zarn.Battle.Presentation.Photo;

namespace Zarn.Screens;

/// <summary>The direction stick's area: a finger dragged on it moves the knob.</summary>
[QuorScriptClass]
public static class UI_Main_PhotoMode_CinematicMode_ControlContainer_DirectionContainer
{
    public static void OnDragMove(QRWElement sender, Vector2 position, Vector2 delta) =>
        sender.FindChild(PhotoModeRig.Knob, false)
            ?.CallFunction(
                nameof(UI_Main_PhotoMode_CinematicMode_ControlContainer_DirectionContainer_Joystick.ReceiveDelta),
                [delta]);
}
