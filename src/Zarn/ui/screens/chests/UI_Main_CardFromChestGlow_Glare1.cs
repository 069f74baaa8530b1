using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Vexel.Tweening;

namespace Zarn.Screens;

/// <summary>The glow a card pops out of the chest with: it rocks, rises and goes after half a second.</summary>
[QuorScriptClass]
public static class UI_Main_CardFromChestGlow_Glare1
{
    public const float LifeSeconds = 0.5f;

    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        if (element?.UIGameObject == null) return;
        ChestGlares.Rock(element, 5f);
        UIAnimation.TweenY(element, 500f, 0.6f);
        ScriptUtils.CallDelayed(LifeSeconds, element, nameof(Destroy), []);
    }

    /// <summary>The glare is the whole glow: its window goes with it.</summary>
    public static void Destroy(QRWElement? element)
    {
        QRWElement? glow = element;
        while (glow?.Parent is { } parent
            && parent.Id?.StartsWith("CardFromChestGlow", StringComparison.Ordinal) == true)
        {
            glow = parent;
        }
        glow?.Destroy();
    }
}
