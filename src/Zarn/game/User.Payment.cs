using Framework.Core;
using QuorData;

namespace Zarn.Game;

public sealed partial class User
{
    public int coins
    {
        get => GetProperty<int>(nameof(coins));
        set => SetProperty(nameof(coins), value);
    }

    public int diamonds
    {
        get => GetProperty<int>(nameof(diamonds));
        set => SetProperty(nameof(diamonds), value);
    }

    public int xp
    {
        get => GetProperty<int>(nameof(xp));
        set => SetProperty(nameof(xp), value);
    }

    public int missionMedals
    {
        get => GetProperty<int>(nameof(missionMedals));
        set => SetProperty(nameof(missionMedals), value);
    }

    public int zarn
    {
        get => GetProperty<int>(nameof(zarn));
        set => SetProperty(nameof(zarn), value);
    }

    /// <summary>Custom currency name to balance.</summary>
    public ObservableDictionary<string, int> customCurrencies
    {
        get => GetProperty<ObservableDictionary<string, int>>(nameof(customCurrencies))!;
        set => SetProperty(nameof(customCurrencies), value);
    }

    /// <summary>The IDs of the chests opened through credits, in order.</summary>
    public ObservableList<string> openedChests
    {
        get => GetProperty<ObservableList<string>>(nameof(openedChests))!;
        set => SetProperty(nameof(openedChests), value);
    }

    public bool CanPay(CostData cost) => cost.currency switch
    {
        CurrencyType.COINS => coins >= cost.value,
        CurrencyType.DIAMOND => diamonds >= cost.value,
        CurrencyType.CUSTOM_CURRENCY => Custom(cost.refID) >= cost.value,
        _ => false,
    };

    /// <summary>
    /// Pays <paramref name="cost"/>; <paramref name="callBack"/> learns the outcome. False when nothing was
    /// attempted: touch input locked, or a currency that cannot be paid with.
    /// </summary>
    public bool PayPrice(CostData? cost, Action<bool> callBack, IInterfaceElement? requestingElement, string? objectId)
    {
        if (ModelShell.IsTouchLocked()) return false;
        if (cost == null || (cost.value == 0 && CurrencyPackDataModel.IsInGameCurrency(cost.currency)))
        {
            callBack(true);
            return true;
        }
        if (cost.currency is CurrencyType.XP or CurrencyType.CHEST or CurrencyType.TROPHIES
            or CurrencyType.REAL_MONEY or CurrencyType.NONE or CurrencyType.WATCH_VIDEO)
        {
            Log.Warning("Trying to payPrice of type " + cost.currency + " but no implementation found.");
            return false;
        }
        if (!TryTake(cost))
        {
            callBack(false);
            return true;
        }
        isDirty = true;
        callBack(true);
        return true;
    }

    public void AddCurrency(CurrencyType currency, int quantity, float delay, bool free, string? optionRefID)
    {
        quantity = Math.Max(quantity, 0);
        switch (currency)
        {
            case CurrencyType.COINS: coins += quantity; break;
            case CurrencyType.DIAMOND: diamonds += quantity; break;
            case CurrencyType.XP: xp += quantity; break;
            case CurrencyType.CHEST: openedChests.Add(optionRefID ?? string.Empty); break;
            case CurrencyType.CUSTOM_CURRENCY:
                customCurrencies[optionRefID ?? string.Empty] = Custom(optionRefID) + quantity;
                break;
            case CurrencyType.TROPHIES: trophies += quantity; break;
            case CurrencyType.CARD: allUnits[optionRefID ?? string.Empty].collected += quantity; break;
            case CurrencyType.MISSION_MEDAL: missionMedals += quantity; break;
            case CurrencyType.ZARN: zarn += quantity; break;
        }
        isDirty = true;
    }

    public void AddDiamonds(int value, float animDelay, bool free)
    {
        diamonds += value;
        isDirty = true;
    }

    private int Custom(string? name) => customCurrencies.TryGetValue(name ?? string.Empty, out int value) ? value : 0;

    private bool TryTake(CostData cost)
    {
        if (cost.currency == CurrencyType.CARD)
        {
            UnitModel card = allUnits[cost.refID ?? string.Empty];
            if (card.collected < cost.value) return false;
            card.collected -= cost.value;
            return true;
        }
        if (!CanPay(cost)) return false;
        if (cost.currency == CurrencyType.COINS) coins -= cost.value;
        else if (cost.currency == CurrencyType.DIAMOND) diamonds -= cost.value;
        else customCurrencies[cost.refID ?? string.Empty] = Custom(cost.refID) - cost.value;
        return true;
    }
}
