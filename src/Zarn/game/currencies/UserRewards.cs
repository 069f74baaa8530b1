/*
 * Raises the player's balances and has the interface show them. AddCurrency picks the User method
 * for a reward's currency, while the Add methods here change the balance at once and leave the
 * redraw to Refresh, which may wait. A delay therefore postpones only what is shown, not what the
 * player owns.
 */
using QuorData;
using Zarn.UI;

namespace Zarn.Game;

/// <summary>The player's rewards in every currency: balances raised, and the bars shown again after the delay.
/// </summary>
internal sealed class UserRewards
{
    private readonly User _user;

    public UserRewards(User user) => _user = user;

    public void AddCurrency(CurrencyType currency, int quantity, float delay, bool free, string? optionRefID)
    {
        // A negative reward becomes 0, so -5 coins add nothing. The Add methods below have no such
        // floor and lower the balance when given a negative value.
        quantity = Math.Max(quantity, 0);
        switch (currency)
        {
            case CurrencyType.COINS: _user.AddCoins(quantity, delay, free); break;
            case CurrencyType.DIAMOND: _user.AddDiamonds(quantity, delay, free); break;
            case CurrencyType.XP: _user.AddXP(quantity); break;
            // The quantity is ignored: one call opens one chest, named by optionRefID, and nothing
            // happens without a chest manager. A currency missing from this switch is dropped
            // silently.
            case CurrencyType.CHEST: ChestManager.Instance?.OpenChest(optionRefID ?? string.Empty); break;
            case CurrencyType.CUSTOM_CURRENCY: _user.AddCustomCurrency(optionRefID, quantity); break;
            case CurrencyType.TROPHIES: _user.AddTrophies(quantity, delay); break;
            case CurrencyType.CARD: _user.AddUnit(quantity, optionRefID); break;
            case CurrencyType.MISSION_MEDAL: _user.AddMissionMedals(quantity, delay, free); break;
            case CurrencyType.ZARN: _user.AddZarn(quantity, delay, free); break;
        }
    }

    public void AddCoins(int value, float animDelay)
    {
        _user.coins += value;
        Refresh(animDelay, static ui => ui.RefreshCoinsBar());
    }

    public void AddDiamonds(int value, float animDelay)
    {
        _user.diamonds += value;
        Refresh(animDelay, static ui => ui.RefreshDiamondsBar());
    }

    public void AddMissionMedals(int value, float animDelay)
    {
        _user.missionMedals += value;
        Refresh(animDelay, static ui => ui.RefreshMissionMedalsBar());
    }

    public void AddZarn(int value, float animDelay)
    {
        _user.zarn += value;
        // Kill points spent on a kill chest were still earned: the lifetime count only grows.
        if (value > 0) _user.lifeTimeZarn += value;
        Refresh(animDelay, static ui => ui.RefreshZarnBar());
    }

    public void AddCustomCurrency(string? name, int value)
    {
        string key = name ?? string.Empty;
        // An absent entry reads as 0, so a first reward of 5 creates it with 5. The dictionary
        // itself must already exist. The redraw below takes no delay.
        _user.customCurrency![key] = _user.GetCustomCurrency(key) + value;
        GameInterface.Instance.RefreshCustomCurrency(key);
    }

    /// <summary>Runs the interface refresh now, or after the delay on the record's scheduler.</summary>
    public void Refresh(float delay, Action<GameInterface> refresh)
    {
        // Only exactly 0 runs at once. A delayed refresh looks up the interface when it fires, so
        // it reaches the instance current at that moment.
        if (delay == 0f) refresh(GameInterface.Instance);
        else _user.Scheduler.Invoke(delay, () => refresh(GameInterface.Instance));
    }
}
