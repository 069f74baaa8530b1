using System.Text.Json.Serialization;
using Framework.Core;
using Framework.Save;
using Zarn.Platform;

namespace Zarn.Game;

/// <summary>
/// The player record: everything the game keeps about the local player from one run to the next. A saved game
/// logic of the storage "Player": the game-logic provider restores it from there at start-up, or creates it,
/// and then initialises it once; every property change is written back on the storage's interval.
/// </summary>
[Storage("Player", "Player.dat", SaveFrequency = SaveFrequency.Seconds, Frequency = 0.1f,
    Contract = typeof(UserJson))]
public sealed partial class User : SaveObject, IMadeToRead<User>
{
    /// <summary>The result callback of a payment, called at most once.</summary>
    public delegate void TransactionComplete(bool transactionSuccess);

    /// <summary>The spending tier of the player's country.</summary>
    public enum CountryTier
    {
        UNKNOWN = 0,
        LOW_TIER = 1,
        MEDIUM_TIER = 2,
        TOP_TIER = 3,
    }

    // The record's work by responsibility; the record itself holds the saved fields they read and write. Each is
    // made on first use: a record is made at every load of its file, before anything calls on them.
    private UserRewards? _rewards;
    private UserPayments? _payments;
    private UserCards? _cards;
    private UserDecks? _decks;
    private UserExperience? _experience;
    private UserTrophies? _trophies;
    private UserSeasons? _seasons;
    private UserSocialScore? _socialScore;
    private UserSpending? _spending;
    private UserSegments? _segments;
    private UserPlayDays? _playDays;
    private UserPlayTime? _playTime;

    private UserRewards Rewards => _rewards ??= new UserRewards(this);

    private UserPayments Payments => _payments ??= new UserPayments(this);

    private UserCards Cards => _cards ??= new UserCards(this);

    private UserDecks Decks => _decks ??= new UserDecks(this);

    private UserExperience Experience => _experience ??= new UserExperience(this);

    private UserTrophies Trophies => _trophies ??= new UserTrophies(this);

    private UserSeasons Seasons => _seasons ??= new UserSeasons(this);

    private UserSocialScore SocialScore => _socialScore ??= new UserSocialScore(this);

    private UserSpending Spending => _spending ??= new UserSpending(this);

    private UserSegments Segments => _segments ??= new UserSegments(this);

    private UserPlayDays PlayDays => _playDays ??= new UserPlayDays(this);

    private UserPlayTime PlayTime => _playTime ??= new UserPlayTime(this);

    // A new player's record holds about twenty keys once started: its bag is made with room for them at once,
    // and with little more, since a record is made at every load of its file and each spare room is 16 bytes.
    private const int KeyRoom = 24;

    public User()
        : this(KeyRoom)
    {
        // The collections every caller may touch before start-up exist from construction. A record read from its
        // file is made without them: every written record holds them, and start-up recreates any that a file left
        // out.
        allUnits = new ObservableDictionary<string, UnitModel>();
        activeDeck = new ObservableList<string>();
        customCurrency = new ObservableDictionary<string, int>();
    }

    private User(int keyRoom)
        : base(keyRoom)
    {
    }

    static User IMadeToRead<User>.MakeToRead() => new(KeyRoom);

    /// <summary>The provider's record, asked on every call so that a reset of the save yields the new one.</summary>
    public static User? Instance => GameLogicProvider.Instance.GetLogic<User>();

    /// <summary>The record of that engine's world, or none.</summary>
    public static User? Of(Vexel.Engine engine) => GameLogicProvider.Of(engine)?.GetLogic<User>();

    /// <summary>Hours added to game time by the debug menu.</summary>
    [JsonIgnore]
    public int debugHourOffset;

    /// <summary>The record's scheduler of delayed calls; made by <see cref="Initialize"/>.</summary>
    [JsonIgnore]
    public Invoker? scheduler;

    // The name generator's word lists, each the record's own copy, made on first use: only a new player's first
    // start draws a name, and a record read from a file would otherwise copy all three at every load.
    private List<string>? _firstName;
    private List<string>? _secondName;
    private List<string>? _thirdName;

    [JsonIgnore]
    public List<string> firstName => _firstName ??= [.. NameWords.First];

    [JsonIgnore]
    public List<string> secondName => _secondName ??= [.. NameWords.Second];

    /// <summary>Read by no operation of the record; kept for other code.</summary>
    [JsonIgnore]
    public List<string> thirdName => _thirdName ??= [.. NameWords.Third];

    /// <summary>Whether a payment flies resource icons to the paying element; nothing sets it.</summary>
    [JsonIgnore]
    public bool useResourcesAnimation;

    /// <summary>Play time counted since start-up, in seconds.</summary>
    [JsonIgnore]
    public float tempPlayTime;

    /// <summary>The battle in progress, or none.</summary>
    public BattleModel? activeBattle
    {
        get => GetProperty<BattleModel>(nameof(activeBattle));
        set => SetProperty(nameof(activeBattle), value);
    }

    /// <summary>The number of completed purchases. It shares the key "randomGroup" with the A/B group.</summary>
    [JsonIgnore]
    public int nbOfTransaction
    {
        get => GetProperty<int>(nameof(randomGroup));
        set => SetProperty(nameof(randomGroup), value);
    }

    /// <summary>The account's name when it has one, else the generated name; writing also renames the
    /// account.</summary>
    [JsonIgnore]
    public string? userName
    {
        get => QRUserData.Instance?.GetPlayerName() is { Length: > 0 } name ? name : randomName;
        set
        {
            storedUserName = value;
            if (QRUserData.Instance is { } account) account.CustomName = value;
        }
    }

    // The written form of userName: the key is only ever written, and reading it would bypass the name rule.
    [JsonInclude]
    [JsonPropertyName("userName")]
    internal string? storedUserName
    {
        get => GetProperty<string>("userName");
        set => SetProperty("userName", value);
    }

    // The scheduler, made on first use when a call comes before start-up.
    internal Invoker Scheduler => scheduler ??= new Invoker("User");

    /// <summary>Runs an interface refresh now, or after the delay on the record's scheduler.</summary>
    internal void RefreshInterface(float delay, Action<Zarn.UI.GameInterface> refresh) =>
        Rewards.Refresh(delay, refresh);

    /// <summary>One random word of <see cref="firstName"/> directly followed by one of <see
    /// cref="secondName"/>.</summary>
    public string GenerateRandomName() =>
        firstName[Vexel.Random.Range(0, firstName.Count)] + secondName[Vexel.Random.Range(0, secondName.Count)];

    /// <summary>Always true: profile texts and chat messages may be translated.</summary>
    public bool CanTranslate() => true;
}
