using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Vexel.Tweening;

namespace Zarn.Screens;

/// <summary>The rays behind the chest about to open: they grow out of it.</summary>
[QuorScriptClass]
public static class UI_Main_RayChestOpening_ChestRay1
{
    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        if (element?.UIGameObject == null) return;
        UIAnimation.TweenScale(element, 0.3f, 2f, 2f).SetEase(Ease.Linear);
    }
}
