using Framework.QuorScript;
using QuorWin;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>A kill coin of a score card ("ZarnCoin"): hidden until its <see cref="Appear"/> delay is over, then
/// it pops in.</summary>
[QuorScriptClass]
public static class UI_Main_ZarnCoin_Container1
{
    public const string Window = "ZarnCoin";
    public const string AppearCall = nameof(Appear);

    /// <summary>Scale the coin grows from when it pops in.</summary>
    public const float PopStartScale = 0.2f;

    /// <summary>Hides the coin now and pops it in after delay seconds (at once for 0 or less).</summary>
    public static void Appear(QRWElement? sender, float delay)
    {
        if (sender == null) return;
        sender.Opacity = 0f;
        ScriptUtils.CallDelayed(delay, sender, nameof(Pop), []);
    }

    public static void Pop(QRWElement? sender)
    {
        if (sender == null) return;
        sender.Opacity = 1f;
        GameInterface.Instance.MakeElementPop(sender, 0f, PopStartScale);
    }
}
