using Framework.QuorScript;
using QuorWin;
using Vexel.Tweening;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The glare of the window "Glare": it throbs to its colour, grows, turns and is removed.</summary>
[QuorScriptClass]
public static class UI_Main_Glare_glare1
{
    public const float GrowSeconds = 0.3f;
    public const float TurnSeconds = 0.5f;
    public const float TurnDegrees = 35f;
    public const float DisappearDelaySeconds = 0.3f;
    public const float PulseSeconds = 0.15f;
    public const string SpriteName = "glare1";

    /// <summary>
    /// Starts the glare again: pulses its sprite to the colour and back, scales it from 0 to the scale, turns it
    /// to 35 degrees and removes it 0.3 s later. A running start is dropped first, so its removal does not cut
    /// the new one short.
    /// </summary>
    public static void StartAnimation(QRWElement? element, float scale, string color)
    {
        if (element == null || element.IsDestroyed) return;
        Tweens.Kill(element);
        element.Set("glareColor", color);
        element.Visible = true;
        GameInterface.Instance.PulseToColor(element.FindChild(SpriteName, true) ?? element, PulseSeconds, color,
            2f * PulseSeconds);
        Tweens.Float(0f, scale, GrowSeconds, s => (element.XScale, element.YScale) = (s, s)).SetTarget(element);
        Tweens.Float(element.ZRotation, TurnDegrees, TurnSeconds, z => element.ZRotation = z).SetTarget(element);
        Tweens.DelayedCall(DisappearDelaySeconds, () => element.CallFunction("Disappear", [])).SetTarget(element);
    }

    /// <summary>Hides the glare and removes it from its window.</summary>
    public static void Disappear(QRWElement? element)
    {
        if (element == null || element.IsDestroyed) return;
        element.Visible = false;
        element.Destroy();
    }
}
