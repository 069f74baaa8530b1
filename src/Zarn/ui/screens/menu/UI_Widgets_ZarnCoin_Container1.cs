using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Vexel;

namespace Zarn.Screens;

/// <summary>
/// A kill coin of a score card ("ZarnCoin"): the 3D coin model stands in the element, in front of the interface
/// plane; asked to appear it waits its delay, then spins twice and pops from nothing to full size.
/// </summary>
[QuorScriptClass]
public static class UI_Widgets_ZarnCoin_Container1
{
    public const string Window = "ZarnCoin";
    public const string AppearCall = nameof(Appear);
    public const string CoinModel = KillCoinTemplate.Path;

    private const float ModelScale = 100f;
    private const float FrontZ = -20f;
    private const float PopSeconds = 0.3f;
    private const float SpinSeconds = 2f;
    private const float Spins = 2f;

    public static void OnInit(QRWElement sender, QRWContainer? window = null)
    {
        // A model that cannot be loaded gives a hidden placeholder cube in its place.
        GameObject coin = UIUtils.AddPrefabToContainer(CoinModel, sender, false, true, 3000);
        coin.transform.localScale = Vector3.one * ModelScale;
        coin.transform.localPosition = Vector3.zero;
        coin.transform.localEulerAngles = new Vector3(180f, 180f, 180f);
        if (sender.UIGameObject is { } placed) placed.transform.localPosition = new Vector3(sender.X, sender.Y, FrontZ);
    }

    /// <summary>Hidden at once (scale 0); after the delay it spins and pops in over 0.3 s.</summary>
    public static void Appear(QRWElement sender, float delay)
    {
        UIUtils.SetScale(sender, 0f);
        ScriptUtils.CallDelayed(delay, ScriptUtils.CreateAction(sender, nameof(PopIn), []));
    }

    public static void PopIn(QRWElement sender)
    {
        UIAnimation.Spin(sender, SpinSeconds, Spins);
        UIAnimation.TweenScale(sender, 0f, 1f, PopSeconds);
    }
}
