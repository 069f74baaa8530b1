using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Vexel.Tweening;

namespace Zarn.Screens;

/// <summary>A clock's hand: one clockwise turn every 8 s, at an even pace, without end.</summary>
[QuorScriptClass]
public static class UI_Widgets_Clock_Clock1_Aiguille
{
    private const float TurnSeconds = 8f;

    public static void OnInit(QRWElement element, QRWContainer? window = null) =>
        UIAnimation.Rotate(element, TurnSeconds, -360f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
}
