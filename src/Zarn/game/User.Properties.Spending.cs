// Saved properties of the player record: each lives in the bag under its own name unless a key is given.
using System.Text.Json.Serialization;
using Framework.Core;

namespace Zarn.Game;

public sealed partial class User
{
    public CountryTier countryTier
    {
        get => GetProperty<CountryTier>(nameof(countryTier));
        set => SetProperty(nameof(countryTier), value);
    }

    /// <summary>
    /// Can stay null: CreateMissingCollections does not create this map, unlike customCurrency or
    /// allTransacLog, so readers must allow for null.
    /// </summary>
    public ObservableDictionary<string, string>? allABTesting
    {
        get => GetProperty<ObservableDictionary<string, string>>(nameof(allABTesting));
        set => SetProperty(nameof(allABTesting), value);
    }

    public int randomGroup
    {
        get => GetProperty<int>(nameof(randomGroup));
        set => SetProperty(nameof(randomGroup), value);
    }

    /// <summary>
    /// A float cannot hold most cent amounts exactly, so sums of prices such as 0.99 pick up
    /// rounding errors; compare against a threshold, not for equality.
    /// </summary>
    public float dollarSpent
    {
        get => GetProperty<float>(nameof(dollarSpent));
        set => SetProperty(nameof(dollarSpent), value);
    }

    /// <summary>
    /// Has its own key and does not follow dollarSpent: a purchase that should count in both has to
    /// be added to both.
    /// </summary>
    public float dollarSpentSinceUnlockingLastHero
    {
        get => GetProperty<float>(nameof(dollarSpentSinceUnlockingLastHero));
        set => SetProperty(nameof(dollarSpentSinceUnlockingLastHero), value);
    }

    public float dollarSpentSinceLastDesiredCurrency
    {
        get => GetProperty<float>(nameof(dollarSpentSinceLastDesiredCurrency));
        set => SetProperty(nameof(dollarSpentSinceLastDesiredCurrency), value);
    }

    /// <summary>
    /// DateTime is a value type, so null cannot stand for a player without a purchase.
    /// </summary>
    public DateTime lastTimeYouMadeAPurchase
    {
        get => GetProperty<DateTime>(nameof(lastTimeYouMadeAPurchase));
        set => SetProperty(nameof(lastTimeYouMadeAPurchase), value);
    }

    public DateTime lastTimeYouReceiveANewUnit
    {
        get => GetProperty<DateTime>(nameof(lastTimeYouReceiveANewUnit));
        set => SetProperty(nameof(lastTimeYouReceiveANewUnit), value);
    }

    /// <summary>
    /// Initialize creates an empty map when the record holds none; before that the getter can
    /// return null in spite of its non-null type.
    /// </summary>
    public ObservableDictionary<string, DailyTransactionModel> allTransacLog
    {
        get => GetProperty<ObservableDictionary<string, DailyTransactionModel>>(nameof(allTransacLog))!;
        set => SetProperty(nameof(allTransacLog), value);
    }

    public bool shallDisplayDailyGift
    {
        get => GetProperty<bool>(nameof(shallDisplayDailyGift));
        set => SetProperty(nameof(shallDisplayDailyGift), value);
    }
}
