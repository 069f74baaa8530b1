using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Zarn.Battle;

namespace Zarn.Screens;

/// <summary>The roster's leave button: it fades in 2.5 s after the roster opens and takes the battle down.</summary>
[QuorScriptClass]
public static class UI_Main_EndOfGame_Container1_Button1
{
    public static void OnInit(QRWElement? sender, QRWContainer? window)
    {
        if (sender == null) return;
        sender.Visible = false;
        ScriptUtils.CallDelayed(2.5f, sender, nameof(Display), []);
    }

    public static void Display(QRWElement? sender)
    {
        if (sender == null) return;
        sender.Visible = true;
        UIAnimation.TweenAlpha(sender, 0f, 1f, 0.5f);
    }

    public static void OnClick(QRWElement? sender, QRWContainer? window) => GameplayManager.Instance?.ResetGame();
}
