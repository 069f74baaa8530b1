namespace Zarn.Battle.Presentation;

/// <summary>
/// The settings of the battle HUD's two pads and its input buttons, for the HUD to apply to the elements it builds:
/// the move pad a moving stick on "Horizontal"/"Vertical", the look pad a swipe pad on "Mouse X"/"Mouse Y", each
/// pressing no button of its own; the four named buttons are the HUD's buttons (<see cref="VirtualButtonBinding"/>).
/// </summary>
public static class BattleInputPads
{
    /// <summary>The named buttons the HUD's own buttons press.</summary>
    public static readonly string[] ButtonNames = ["Fire", "Reload", "Smoothing", "UseAbility"];

    /// <summary>Sets a pad up as the move stick; call before it is enabled.</summary>
    public static void ConfigureMovePad(VirtualTouchPad pad)
    {
        pad.axesToUse = VirtualTouchPad.AxisOption.Both;
        pad.inputType = VirtualTouchPad.InputType.MovingStick;
        (pad.horizontalAxisName, pad.verticalAxisName) = ("Horizontal", "Vertical");
        (pad.tapButtonName, pad.doubleTapButtonName) = (string.Empty, string.Empty);
    }

    /// <summary>Sets a pad up as the look pad; call before it is enabled.</summary>
    public static void ConfigureLookPad(VirtualTouchPad pad)
    {
        pad.axesToUse = VirtualTouchPad.AxisOption.Both;
        pad.inputType = VirtualTouchPad.InputType.Swipe;
        (pad.horizontalAxisName, pad.verticalAxisName) = ("Mouse X", "Mouse Y");
        (pad.tapButtonName, pad.doubleTapButtonName) = (string.Empty, string.Empty);
    }
}
