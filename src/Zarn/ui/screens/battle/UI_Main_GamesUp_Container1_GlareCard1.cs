using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Vexel.Tweening;

namespace Zarn.Screens;

/// <summary>A glare behind the winner's card: drawn additive at double strength, it sways to -5 degrees and
/// back, endlessly.</summary>
[QuorScriptClass]
public static class UI_Main_GamesUp_Container1_GlareCard1
{
    public const float SwayDegrees = -5f;

    public static void OnInit(QRWElement? sender, QRWContainer? window)
    {
        if (sender == null) return;
        UIUtils.SetAdditive(sender, true, true);
        UIAnimation.Rotate(sender, 3f, SwayDegrees).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }
}
