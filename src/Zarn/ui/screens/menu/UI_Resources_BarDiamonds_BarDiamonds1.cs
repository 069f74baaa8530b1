using Framework.QuorScript;
using QuorWin;
using Zarn.Game;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The diamond bar: registered with the interface services, which count it to the player's diamonds.</summary>
[QuorScriptClass]
public static class UI_Resources_BarDiamonds_BarDiamonds1
{
    public const int CheatDiamonds = 500;

    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        if (element == null) return;
        GameInterface.Instance.RegisterNewResourcesBar(element);
        GameInterface.Instance.RefreshDiamondsBar();
    }

    /// <summary>In a build with cheats only, a tap adds diamonds.</summary>
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (Zarn.Debug.Options.CheatsAllowed) User.Instance?.AddDiamonds(CheatDiamonds, 0f, true);
    }
}
