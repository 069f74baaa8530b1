using Framework.QuorScript;
using QuorWin;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The veil that isolates a tutorial target: it darkens the screen over 1 s.</summary>
[QuorScriptClass]
public static class UI_Widgets_TutorialHighlightCircle_Container1_Dark
{
    private const float FadeSeconds = 1f;

    public static void OnInit(QRWElement sender, QRWContainer? window = null) =>
        GameInterface.Instance.FadeIn(sender, 0f, FadeSeconds, 0f);
}
