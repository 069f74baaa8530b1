using Framework.QuorScript;
using Framework.UI;
using QuorData;
using QuorWin;
using Vexel;

namespace Zarn.Screens;

/// <summary>
/// One loot on the chest opening's debriefing: an item for its first reward (a unit card, coins or diamonds),
/// created hidden for the debriefing to fade in, and shaken when it appears.
/// </summary>
[QuorScriptClass]
public static class UI_Main_MiniReward_Container1
{
    public const string Window = "MiniReward";
    public const string CardKey = "card";
    public const string AppearFunction = nameof(Appear);
    public const float ShakeSeconds = 0.5f;

    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data)
    {
        if (element == null) return;
        if (data is LootData { rewards: [{ } reward, ..] } && ItemWindow(reward.Type) is { } item)
        {
            element.Set(CardKey, UIUtils.CreateElement(element, item, reward, -1));
        }
        UIUtils.SetOpacity(element, 0f);
    }

    /// <summary>The item window of a reward type; other types get no item.</summary>
    public static string? ItemWindow(CurrencyType type) => type switch
    {
        CurrencyType.CARD => UI_Main_MiniChestItemCard_Container1.Window,
        CurrencyType.COINS => "MiniChestItemGold",
        CurrencyType.DIAMOND => "MiniChestItemDiamond",
        _ => null,
    };

    public static void Appear(QRWElement? element, float delay)
    {
        if (element?.Get(CardKey) is not QRWElement { IsDestroyed: false } item) return;
        item.CallFunction(AppearFunction, [delay]);
        ScriptUtils.CallDelayed(delay, () =>
        {
            if (!item.IsDestroyed && item.UIGameObject != null)
            {
                UIAnimation.TweenShake(item, Vector3.zero, ShakeSeconds, false);
            }
        });
    }
}
