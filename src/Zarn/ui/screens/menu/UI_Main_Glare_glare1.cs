using Framework.QuorScript;
using QuorWin;
using Vexel.Tweening;

namespace Zarn.Screens;

/// <summary>The glare of the window "Glare": it grows, turns and disappears.</summary>
[QuorScriptClass]
public static class UI_Main_Glare_glare1
{
    public const float GrowSeconds = 0.3f;
    public const float TurnSeconds = 0.5f;
    public const float TurnDegrees = 35f;
    public const float DisappearDelaySeconds = 0.3f;

    /// <summary>
    /// Scales the glare from 0 to the scale, turns it to 35 degrees and makes it disappear 0.3 s later. The
    /// colour pulse to the colour is the element animations' and joins them.
    /// </summary>
    public static void StartAnimation(QRWElement? element, float scale, string color)
    {
        if (element == null) return;
        element.Set("glareColor", color);
        element.Visible = true;
        Tweens.Float(0f, scale, GrowSeconds, s => (element.XScale, element.YScale) = (s, s));
        Tweens.Float(element.ZRotation, TurnDegrees, TurnSeconds, z => element.ZRotation = z);
        ScriptUtils.CallDelayed(DisappearDelaySeconds, () => element.CallFunction("Disappear", []));
    }

    public static void Disappear(QRWElement? element)
    {
        if (element != null) element.Visible = false;
    }
}
