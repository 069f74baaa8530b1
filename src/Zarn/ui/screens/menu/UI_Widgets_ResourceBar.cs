using Framework.QuorScript;
using QuorWin;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>
/// A resource bar ("BarCoins", "BarLevel"…): registers with the interface services when it initialises and
/// shows the player's value at once; later changes walk the bar through the refreshes.
/// </summary>
[QuorScriptClass]
public static class UI_Widgets_ResourceBar
{
    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        if (element?.Id is not { } kind) return;
        GameInterface services = GameInterface.Instance;
        services.RegisterNewResourcesBar(element);
        if (services.PlayerResources is not { } player || ValueOf(kind, player) is not { } value) return;
        services.RefreshResourceBar(kind, value, true, false);
    }

    private static int? ValueOf(string kind, IPlayerResources player) => kind switch
    {
        "BarCoins" => player.coins,
        "BarDiamonds" => player.diamonds,
        "BarTrophies" => player.trophies,
        "ZarnBar" => player.zarn,
        "BarLevel" => player.xp,
        "BarXP" => player.level,
        "BarMissionMedals" => player.missionMedals,
        "EvoCoins" => player.GetCustomCurrency(kind),
        _ => null,
    };
}
