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
    private const string FlashesKey = "Flashes";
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
        Flashes flashes = FlashesOf(element, color, endColor);
        SetColor(element, color);
        UIUtils.SetOpacity(element, 0f);
        Invoker invoker = EnsureInvoker(element);
        float t = delay;
        // A step list is an array on every path that plays the wall's shows: read without an enumerator.
        if (seq is float[] steps)
        {
            for (int i = 0; i < steps.Length; i++) invoker.Schedule(t += steps[i], flashes.Flash);
            return;
        }
        foreach (float step in seq) invoker.Schedule(t += step, flashes.Flash);
    }

    public static void Flash(QRWElement element, string color, string endColor) =>
        Flash(element, FlashesOf(element, color, endColor));

    public static void Disappear(QRWElement element, string endColor) => Disappear(element, EndColor(endColor));

    private static void Flash(QRWElement element, Flashes flashes)
    {
        SetColor(element, flashes.Color);
        if (KeptTweens.Of(element) is { } kept) kept.TweenAlpha(1f, 0.1f);
        else UIAnimation.TweenAlpha(element, 1f, 0.1f);
        EnsureInvoker(element).Schedule(0.1f, flashes.Disappear);
    }

    private static void Disappear(QRWElement element, Color end)
    {
        if (KeptTweens.Of(element) is { } kept)
        {
            kept.FadeToColor(0f, end, 0.2f);
            kept.TweenAlpha(0f, 0.2f);
            return;
        }
        GameInterface.Instance.FadeToColor(element, 0f, Channel(end.r), Channel(end.g), Channel(end.b), 0.2f);
        UIAnimation.TweenAlpha(element, 0f, 0.2f);
    }

    private static void SetColor(QRWElement element, string color)
    {
        if (KeptTweens.Of(element) is { } kept) kept.SetColor(color);
        else UIUtils.SetColor(element, color);
    }

    // The end colour as the fade takes it: each channel to a whole number 0 … 255 (halves to the even one).
    private static Color EndColor(string endColor)
    {
        Color end = QRWUtils.ColorFromString(endColor, 1f);
        return new Color(Channel(end.r) / 255f, Channel(end.g) / 255f, Channel(end.b) / 255f, 1f);
    }

    // Whole numbers 0 … 255, halves to the even one.
    private static int Channel(float value) => (int)Math.Round(value * 255f, MidpointRounding.ToEven);

    // The tile's scheduled calls for one pair of colours, made on the pair's first show: a wall plays a handful
    // of pairs over and over, and each flash reuses them.
    private static Flashes FlashesOf(QRWElement element, string color, string endColor)
    {
        if (element.Get(FlashesKey) is not List<Flashes> known) element.Set(FlashesKey, known = new List<Flashes>(4));
        foreach (Flashes flashes in known)
        {
            if (flashes.Color == color && flashes.EndColorText == endColor) return flashes;
        }
        var made = new Flashes(element, color, endColor);
        known.Add(made);
        return made;
    }

    private sealed class Flashes
    {
        public Flashes(QRWElement element, string color, string endColor)
        {
            (Color, EndColorText) = (color, endColor);
            Color end = EndColor(endColor);
            Flash = () => UI_Main_Light_Image1.Flash(element, this);
            Disappear = () => UI_Main_Light_Image1.Disappear(element, end);
        }

        public string Color { get; }

        public string EndColorText { get; }

        public Action Flash { get; }

        public Action Disappear { get; }
    }
}
