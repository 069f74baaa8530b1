using Framework.QuorScript;
using QuorWin;
using Zarn.Game;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The coin bar: registered with the interface services, which count it to the player's coins.</summary>
[QuorScriptClass]
public static class UI_Resources_BarCoins_BarCoins1
{
    public const int CheatCoins = 5000;

    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        if (element == null) return;
        GameInterface.Instance.RegisterNewResourcesBar(element);
        GameInterface.Instance.RefreshCoinsBar();
    }

    /// <summary>In a build with cheats only, a tap adds coins.</summary>
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (Zarn.Debug.Options.CheatsAllowed) User.Instance?.AddCoins(CheatCoins, 0f, true);
    }
}
