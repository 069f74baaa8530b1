using Framework.Core;
using Framework.QuorScript;
using QuorWin;
using Vexel;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>
/// The look-sensitivity slider: the knob's place on its track, from −W/2 to W/2 with W the track's width, maps
/// linearly onto the sensitivity from <c>startValue</c> to <c>startValue + scale</c>. The knob is placed from the
/// saved value as it stands, so a value below the range puts it left of the track until the first drag.
/// </summary>
[QuorScriptClass]
public static class UI_Main_OptionMenu_Container1_Window_Container2_Container3_Slider
{
    private static readonly WorldLocal<SliderState> _state = new(static () => new SliderState());

    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        SliderState state = _state.Current = new SliderState { startValue = 1f, scale = 2f };
        if (element == null) return;
        float width = TrackWidth(element);
        float sensitivity = User.Instance?.customXSensitivity ?? state.startValue;
        UIUtils.SetX(element, (sensitivity - state.startValue) / state.scale * width - width / 2f);
    }

    public static void OnDragMove(QRWElement? element, Vector2 position, Vector2 delta)
    {
        if (element == null) return;
        float half = TrackWidth(element) / 2f;
        UIUtils.SetX(element, Math.Clamp(element.X + delta.x, -half, half));
    }

    public static void OnDragEnd(QRWElement? element, Vector2 position, GameObject? touched)
    {
        if (element == null || User.Instance is not { } user) return;
        SliderState state = _state.Value;
        float width = TrackWidth(element);
        if (!(width > 0f)) return;
        user.customXSensitivity = state.startValue + (element.X + width / 2f) / width * state.scale;
    }

    private static float TrackWidth(QRWElement knob) => knob.Parent?.Width ?? 0f;

    private sealed class SliderState
    {
        public float startValue = 1f;
        public float scale = 2f;
    }
}
