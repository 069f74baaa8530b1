using System.Text.Json.Serialization;
using Framework.Core;
using Framework.QuorScript;
using Framework.Save;
using QuorData;
using Zarn.Game;
using Zarn.Platform;

namespace Kruv;

/// <summary>
/// Decides which time-limited offers the player is given, keeps the active ones with their push and expiry
/// history, and chooses which to show and when; also owns the shop's daily deals. A saved game logic of the
/// storage "SpecialOfferManager". Main thread only. Record scripts reach the manager and the one operation their
/// pop-ups call; everything else stays the game's, since script text comes with downloaded content.
/// </summary>
[ScriptVisible(MarkedMembersOnly = true)]
[Storage("SpecialOfferManager", "SpecialOfferManager.dat", SaveFrequency = SaveFrequency.Seconds, Frequency = 1f,
    Contract = typeof(SpecialOfferManagerJson))]
public sealed partial class SpecialOfferManager : SaveObject, IGameLogic
{
    /// <summary>The colour themes, in rotation order.</summary>
    public static readonly IReadOnlyList<string> Themes = ["yellow", "blue", "purple", "dark", "turquoise"];

    private static readonly WorldLocal<SpecialOfferManager> _instances = new(static () =>
        GameLogicProvider.Instance.GetLogic<SpecialOfferManager>() ?? new SpecialOfferManager());

    public SpecialOfferManager() => allActiveOffer = new ObservableList<SpecialOfferModel>();

    /// <summary>The current world's manager: the provider's once it initialised one.</summary>
    public static SpecialOfferManager Instance
    {
        [ScriptMember]
        get => _instances.Value;
        set => _instances.Current = value;
    }

    /// <summary>Minimum seconds of game time between two forced offer displays.</summary>
    [JsonIgnore]
    public int timeBetweenSpecialOffer { get; set; } = 600;

    /// <summary>Delay in seconds a new offer's start takes when its push asks for a cool-down.</summary>
    [JsonIgnore]
    public int coolDownBeforePushingNextSpeOffer { get; set; }

    /// <summary>The offer whose window was opened last; never cleared.</summary>
    [JsonIgnore]
    public SpecialOfferModel? displayedOffer { get; set; }

    /// <summary>Whether start-up has brought up every manager; expiries push new offers only after it.</summary>
    [JsonIgnore]
    public bool allManagersLoaded { get; set; }

    /// <summary>The spending figures the price point reads; the player record's by default.</summary>
    [JsonIgnore]
    public Func<SpendingFigures> SpendingSource { get; set; } = ReadSpendingFromPlayer;

    internal IList<SpecialOfferModel> Offers => allActiveOffer ??= new ObservableList<SpecialOfferModel>();

    private static DateTime Now => UnbiasedTime.Instance.Now();

    public override void Initialize()
    {
        base.Initialize();
        Instance = this;
        if (FromSave)
        {
            foreach (SpecialOfferModel model in Offers.ToList())
            {
                model.FromSave = true;
                model.Initialize();
            }
            foreach (SpecialOfferModel model in Offers.Where(static m => m.data == null).ToList())
            {
                model.OfferExpired(true);
            }
        }
        refusedOffers ??= new ObservableDictionary<string, int>();
        offerPushedByCategory ??= new ObservableDictionary<string, int>();
    }

    public void OnDataUpdated()
    {
    }

    /// <summary>The end of start-up: expiries may push from now on, and a player without offers gets a first push.</summary>
    public void OnAllManagersLoaded()
    {
        allManagersLoaded = true;
        CheckIfNeedToAddDailyDeals();
        if (Offers.Count == 0) CheckIfNeedToPushNewOffer();
    }

    /// <summary>A theme no active offer wears, at random; in rotation order while none is free or none pushed.</summary>
    public string GetNextTheme()
    {
        var counts = Themes.ToDictionary(static t => t, static _ => 0);
        foreach (SpecialOfferModel offer in Offers)
        {
            string theme = string.IsNullOrEmpty(offer.theme) ? Themes[0] : offer.theme;
            if (counts.ContainsKey(theme)) counts[theme]++;
        }
        List<string> free = Themes.Where(t => counts[t] == 0).ToList();
        if (free.Count > 0 && numberOfSpecialOfferPushed > 0) return free[Vexel.Random.Range(0, free.Count)];
        return Themes[numberOfSpecialOfferPushed % Themes.Count];
    }

    /// <summary>The price point the player is likely to accept.</summary>
    public User.MOST_LIKELY_PRICE_POINT_TO_ACCEPT GetMostLikelyPricePoint()
    {
        User.CountryTier tier = User.Instance?.countryTier ?? User.CountryTier.UNKNOWN;
        bool inUs = AppVersion.IsAndroid && QRUserData.Instance?.GeolocalizedCountry == "us";
        return OfferPricing.GetPricePoint(SpendingSource(), numberOfSpecialOfferExpired, tier, inUs);
    }

    public float GetSpendingReferenceValue() => OfferPricing.GetSpendingReferenceValue(SpendingSource());

    public int GetNumberOfActiveSpecialOffer() => Offers.Count(static o => o.HasStarted);

    public bool HasNewOffer() => Offers.Any(static o => o.displayed == 0);

    /// <summary>True when no offer was ever shown, or strictly more than the pause passed since the last one.</summary>
    public bool ShallDisplayAForcedSpecialOffer()
    {
        DateTime last = referenceTimeOfLastSpecialOfferDisplayed;
        return last == default || (Now - last).TotalSeconds > timeBetweenSpecialOffer;
    }

    // Until the spending history lands on the player record only the purchase count and the last purchase are
    // known there: the daily averages read as nothing spent, and every purchase counts as recent while the last
    // one is under two days old.
    private static SpendingFigures ReadSpendingFromPlayer()
    {
        User? user = User.Instance;
        if (user == null) return default;
        float since = user.lastTimeYouMadeAPurchase == default
            ? 0f
            : (float)(Now - user.lastTimeYouMadeAPurchase).TotalSeconds;
        int recent = user.lastTimeYouMadeAPurchase != default && since < 172800f ? user.nbOfTransaction : 0;
        return new SpendingFigures(user.nbOfTransaction, 0f, 0f, 0f, since, recent);
    }
}
