using Framework.Core;
using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Vexel;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>
/// One tile of the light wall: dark at rest, it flashes once per step of a sequence on its own scheduler. A flash
/// lights it within 0.1 s, then it fades toward the end colour and goes dark 0.3 s after it began; flashes
/// already scheduled or running are never cancelled.
/// </summary>
[QuorScriptClass]
public static class UI_Main_Light_Image1
{
    public const string InvokerKey = "Invoker";
    private const string InvokerId = "Particle";

    public static void OnInit(QRWElement element, QRWContainer? window = null)
    {
        UIUtils.SetAdditive(element, true, true);
        UIUtils.SetOpacity(element, 0f);
        EnsureInvoker(element);
    }

    public static Invoker EnsureInvoker(QRWElement element)
    {
        if (element.Get(InvokerKey) is Invoker invoker) return invoker;
        invoker = new Invoker(InvokerId);
        element.Set(InvokerKey, invoker);
        return invoker;
    }

    /// <summary>Resets the colour and opacity at once, then schedules one flash per step after the delay.</summary>
    public static void PlaySequence(QRWElement element, IEnumerable<float> seq, float delay, string color,
        string endColor)
    {
        UIUtils.SetColor(element, color);
        UIUtils.SetOpacity(element, 0f);
        Invoker invoker = EnsureInvoker(element);
        float t = delay;
        foreach (float step in seq)
        {
            t += step;
            invoker.Invoke(t, ScriptUtils.CreateAction(element, nameof(Flash), [color, endColor]));
        }
    }

    public static void Flash(QRWElement element, string color, string endColor)
    {
        UIUtils.SetColor(element, color);
        UIAnimation.TweenAlpha(element, 1f, 0.1f);
        EnsureInvoker(element).Invoke(0.1f, ScriptUtils.CreateAction(element, nameof(Disappear), [endColor]));
    }

    public static void Disappear(QRWElement element, string endColor)
    {
        Color end = QRWUtils.ColorFromString(endColor, 1f);
        GameInterface.Instance.FadeToColor(element, 0f, Channel(end.r), Channel(end.g), Channel(end.b), 0.2f);
        UIAnimation.TweenAlpha(element, 0f, 0.2f);
    }

    // Whole numbers 0 … 255, halves to the even one.
    private static int Channel(float value) => (int)Math.Round(value * 255f, MidpointRounding.ToEven);
}
