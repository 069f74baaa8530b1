using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Vexel;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>
/// The older light-wall tile, a plain container: its start delay and steps are whole seconds, and its flashes go
/// through the toolkit's deferred calls rather than a scheduler of its own. No code creates its window.
/// </summary>
[QuorScriptClass]
public static class UI_Main_LightOLD_Container1
{
    public static void OnInit(QRWElement element, QRWContainer? window = null) => UIUtils.SetOpacity(element, 0f);

    public static void PlaySequence(QRWElement element, IEnumerable<float> seq, float delay, string color,
        string endColor)
    {
        UIUtils.SetColor(element, color);
        UIUtils.SetOpacity(element, 0f);
        float t = Whole(delay);
        foreach (float step in seq)
        {
            t += Whole(step);
            ScriptUtils.CallDelayed(t, element, nameof(Flash), [color, endColor]);
        }
    }

    public static void Flash(QRWElement element, string color, string endColor)
    {
        UIUtils.SetColor(element, color);
        UIAnimation.TweenAlpha(element, 1f, 0.1f);
        ScriptUtils.CallDelayed(0.1f, element, nameof(Disappear), [endColor]);
    }

    public static void Disappear(QRWElement element, string endColor)
    {
        Color end = QRWUtils.ColorFromString(endColor, 1f);
        GameInterface.Instance.FadeToColor(element, 0f, Channel(end.r), Channel(end.g), Channel(end.b), 0.2f);
        UIAnimation.TweenAlpha(element, 0f, 0.2f);
    }

    // Nearest whole second, halves to the even one.
    private static float Whole(float seconds) => MathF.Round(seconds, MidpointRounding.ToEven);

    private static int Channel(float value) => (int)Math.Round(value * 255f, MidpointRounding.ToEven);
}
