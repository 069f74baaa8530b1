/*
 * Keeps the offer's persistent values in the keyed store of SaveData, each under its property's
 * own name, so renaming a property also changes its key. The constructor fills the id, index and
 * theme before the record's script runs, and the pack choice and countdown then read what that
 * script left here. After loading, Initialize uses the id to find the record again and the stored
 * timer to resume the countdown.
 */
using Framework.Core;
using Framework.Save;
using QuorData;

namespace Zarn.Game;

// The saved properties of an offer.
public sealed partial class SpecialOfferModel
{
    public string? offerRefID
    {
        get => GetProperty<string>(nameof(offerRefID));
        set => SetProperty(nameof(offerRefID), value);
    }

    /// <summary>The manager's push count when the offer was built.</summary>
    public int offerIndex
    {
        get => GetProperty<int>(nameof(offerIndex));
        set => SetProperty(nameof(offerIndex), value);
    }

    public string? theme
    {
        get => GetProperty<string>(nameof(theme));
        set => SetProperty(nameof(theme), value);
    }

    /// <summary>
    /// StartTimer replaces this with a new timer, even when no record is found. A restored offer
    /// reuses the saved start date and length instead.
    /// </summary>
    public TimerModel? timerOffer
    {
        get => GetProperty<TimerModel>(nameof(timerOffer));
        set => SetProperty(nameof(timerOffer), value);
    }

    public int numberPurchased
    {
        get => GetProperty<int>(nameof(numberPurchased));
        set => SetProperty(nameof(numberPurchased), value);
    }

    /// <summary>When above 0, the purchase limit instead of the record's.</summary>
    public int authorizedPurchased
    {
        get => GetProperty<int>(nameof(authorizedPurchased));
        set => SetProperty(nameof(authorizedPurchased), value);
    }

    /// <summary>
    /// CanShowAsPopUp compares this with 5: at 4 the offer may still pop up, at 5 it may not.
    /// </summary>
    public int displayToday
    {
        get => GetProperty<int>(nameof(displayToday));
        set => SetProperty(nameof(displayToday), value);
    }

    /// <summary>Times the offer window was opened for this offer.</summary>
    public int displayed
    {
        get => GetProperty<int>(nameof(displayed));
        set => SetProperty(nameof(displayed), value);
    }

    public string? specialName
    {
        get => GetProperty<string>(nameof(specialName));
        set => SetProperty(nameof(specialName), value);
    }

    /// <summary>When 1 or more, the countdown length in seconds instead of the record's duration.</summary>
    public int overrideDurationInSeconds
    {
        get => GetProperty<int>(nameof(overrideDurationInSeconds));
        set => SetProperty(nameof(overrideDurationInSeconds), value);
    }

    public int overrideNbOfAuthorizedPurchase
    {
        get => GetProperty<int>(nameof(overrideNbOfAuthorizedPurchase));
        set => SetProperty(nameof(overrideNbOfAuthorizedPurchase), value);
    }

    /// <summary>
    /// When set, SetData sells this pack and does not run the record's pack script.
    /// </summary>
    public CurrencyPackData? savedCurrencyPackData
    {
        get => GetProperty<CurrencyPackData>(nameof(savedCurrencyPackData));
        set => SetProperty(nameof(savedCurrencyPackData), value);
    }

    /// <summary>
    /// Any list here, even an empty one, also keeps SetData from running the pack script; the pack
    /// sold is then savedCurrencyPackData, which may be null.
    /// </summary>
    public ObservableList<CurrencyPackData>? multipleCurrencyPacks
    {
        get => GetProperty<ObservableList<CurrencyPackData>>(nameof(multipleCurrencyPacks));
        set => SetProperty(nameof(multipleCurrencyPacks), value);
    }
}
