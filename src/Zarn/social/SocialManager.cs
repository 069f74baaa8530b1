using System.Text.Json.Serialization;
using Framework.Core;
using Framework.Save;
using Vexel;
using Zarn.Battle.Presentation.Photo;
using Zarn.Game;

namespace Zarn.Social;

/// <summary>
/// The social hub: the followed players and imported friends, blocked players, the opponents met, gift and
/// invitation lists, the timeline bookkeeping, the post counters and the in-memory cache of other players'
/// profiles. A saved game logic of the storage "SocialManager"; after each backend login it publishes the player's
/// profile and scores and starts the social routines. Main thread only.
/// </summary>
/// <remarks>Every public member that is not one of the saved properties carries [JsonIgnore]: the saved form
/// writes every public member, and the file must hold only the saved keys.</remarks>
[Storage("SocialManager", "SocialManager.dat", SaveFrequency = SaveFrequency.Seconds, Frequency = 0.8f,
    Contract = typeof(SocialManagerJson))]
public sealed partial class SocialManager : SaveObject, IGameLogic
{
    /// <summary>The log category of the social traces.</summary>
    public static readonly string logId = "SocialManager";

    private static readonly WorldLocal<SocialManager> _instances = new(static () =>
        GameLogicProvider.Instance.GetLogic<SocialManager>() ?? Detached());

    private RandomSource? _random;

    public SocialManager()
    {
        maxGiftAsked = 20;
        maxGiftSent = 20;
        allCachedProfile = new Dictionary<string, ProfileModel>();
        allNewsFeedMessages = new List<ChatMessageModel>();
        allTopStoriesMessages = new List<ChatMessageModel>();
        rankedStoriesMessages = new List<ChatMessageModel>();
        // The saved form's readers may make a manager where no engine runs, so no game clock either.
        dateOfAskingRefresh = Engine.Current == null ? default : User.NowUniversal();
        cachedCinematic = new Dictionary<string, Cinematic>();
    }

    /// <param name="random">The source of the manager's draws; the world's seeded source when not given.</param>
    public SocialManager(RandomSource random)
        : this() => _random = random;

    /// <summary>The current world's manager: the provider's once it initialised one.</summary>
    public static SocialManager Instance
    {
        get => _instances.Value;
        set => _instances.Current = value;
    }

    /// <summary>Gifts the player may ask for today.</summary>
    [JsonIgnore]
    public int maxGiftAsked;

    /// <summary>Gifts the player may send today.</summary>
    [JsonIgnore]
    public int maxGiftSent;

    /// <summary>Other players' profiles by profile id, for the run; never the player's own.</summary>
    [JsonIgnore]
    public Dictionary<string, ProfileModel> allCachedProfile;

    [JsonIgnore]
    public List<ChatMessageModel> allNewsFeedMessages;

    [JsonIgnore]
    public List<ChatMessageModel> allTopStoriesMessages;

    [JsonIgnore]
    public List<ChatMessageModel> rankedStoriesMessages;

    /// <summary>Top stories by message id.</summary>
    [JsonIgnore]
    public ObservableDictionary<string, ChatMessageModel>? cachedTopStories;

    /// <summary>When the news was last asked for, in universal game time.</summary>
    [JsonIgnore]
    public DateTime dateOfAskingRefresh;

    /// <summary>Downloaded cinematics by path.</summary>
    [JsonIgnore]
    public Dictionary<string, Cinematic> cachedCinematic;

    /// <summary>The player's last known world rank.</summary>
    [JsonIgnore]
    public int currentWorldRank { get; set; }

    // The world's seeded source, taken at the first draw: the provider makes the manager before any draw.
    private RandomSource Random => _random ??= Engine.Current?.Random ?? new RandomSource(0);

    // A world that never ran the game-logic start-up still has a manager, bound to no storage.
    private static SocialManager Detached()
    {
        var manager = new SocialManager();
        manager.Initialize();
        return manager;
    }
}
