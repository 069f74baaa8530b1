using System.Text;
using System.Text.Json.Serialization;
using Framework.Core;
using Framework.Save;
using Online;
using Zarn.Game;

namespace Zarn.Social;

/// <summary>
/// The timeline cache: the journal entries the timelines already read, per journal (a channel), so the club chat
/// and the news feed draw from disk at start-up and a refresh asks only for what is newer; with the dates of
/// the last chat and news refreshes and the club whose chat is cached. A saved game logic of the storage
/// "CustomCacheManager". Beside it, the registry of small expiring in-memory caches (<see cref="Cache{K,V}"/>).
/// Main thread only.
/// </summary>
[Storage("CustomCacheManager", "_CustomCacheManager.dat", SaveFrequency = SaveFrequency.Seconds, Frequency = 5f,
    Contract = typeof(CustomCacheManagerJson))]
public sealed partial class CustomCacheManager : SaveObject, IGameLogic
{
    private static readonly WorldLocal<CustomCacheManager> _instances = new(static () =>
        GameLogicProvider.Instance.GetLogic<CustomCacheManager>() ?? Detached());

    /// <summary>The current world's cache: the provider's once it initialised one.</summary>
    public static CustomCacheManager Instance
    {
        get => _instances.Value;
        set => _instances.Current = value;
    }

    /// <summary>The cached entries of each journal id, in the order they were cached.</summary>
    public ObservableDictionary<string, ObservableList<TimeLineEventCache>>? allTimeLineEventCaches
    {
        get => GetProperty<ObservableDictionary<string, ObservableList<TimeLineEventCache>>>(
            nameof(allTimeLineEventCaches));
        set => SetProperty(nameof(allTimeLineEventCaches), value);
    }

    /// <summary>When the club chat was last refreshed; the club chat reads and writes it.</summary>
    public DateTime lastChatRefreshDate
    {
        get => GetProperty<DateTime>(nameof(lastChatRefreshDate));
        set => SetProperty(nameof(lastChatRefreshDate), value);
    }

    /// <summary>When a whole news-feed refresh last ended.</summary>
    public DateTime lastNewsRefreshDate
    {
        get => GetProperty<DateTime>(nameof(lastNewsRefreshDate));
        set => SetProperty(nameof(lastNewsRefreshDate), value);
    }

    /// <summary>The group id of the club whose chat is cached; the club code keeps it.</summary>
    public string? assignPlayerGroupID
    {
        get => GetProperty<string>(nameof(assignPlayerGroupID));
        set => SetProperty(nameof(assignPlayerGroupID), value);
    }

    /// <summary>The caching switch; on from construction.</summary>
    [JsonIgnore]
    public bool useChatCache { get; set; } = true;

    /// <summary>
    /// The cached entries by journal id + "_" + entry id. Not saved: it starts empty at every start-up and the
    /// readers that replay a channel rebuild it, which is what keeps a channel free of doubles.
    /// </summary>
    [JsonIgnore]
    public Dictionary<string, TimeLineEventCache> chatMessageCacheIndex { get; } = new(StringComparer.Ordinal);

    private ObservableDictionary<string, ObservableList<TimeLineEventCache>> Channels =>
        allTimeLineEventCaches ??= new ObservableDictionary<string, ObservableList<TimeLineEventCache>>();

    // A world that never ran the game-logic start-up still has a cache, bound to no storage.
    private static CustomCacheManager Detached()
    {
        var cache = new CustomCacheManager();
        cache.Initialize();
        return cache;
    }

    public override void Initialize()
    {
        allTimeLineEventCaches ??= new ObservableDictionary<string, ObservableList<TimeLineEventCache>>();
        base.Initialize();
        Instance = this;
    }

    public void OnDataUpdated()
    {
    }

    /// <summary>Caches the entry under its journal id, once per journal id and entry id, while caching is on.
    /// </summary>
    public void CacheMessage(JournalEntry entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        string key = Key(entry.JournalId, entry.EntryId);
        if (!useChatCache || chatMessageCacheIndex.ContainsKey(key)) return;
        string journal = entry.JournalId ?? string.Empty;
        if (!Channels.TryGetValue(journal, out ObservableList<TimeLineEventCache>? channel))
        {
            channel = new ObservableList<TimeLineEventCache>();
            Channels[journal] = channel;
        }
        var cached = new TimeLineEventCache
        {
            ID = entry.EntryId,
            payloadAsString = entry.Payload == null ? string.Empty : Encoding.UTF8.GetString(entry.Payload),
            date = entry.Time ?? default,
        };
        channel.Add(cached);
        chatMessageCacheIndex[key] = cached;
    }

    /// <summary>Drops one cached entry of a channel, when the index and the channel both hold it.</summary>
    public void ClearTimeLineEventFromCache(string channel, string id)
    {
        string key = Key(channel, id);
        if (!chatMessageCacheIndex.TryGetValue(key, out TimeLineEventCache? cached)) return;
        if (!Channels.TryGetValue(channel, out ObservableList<TimeLineEventCache>? entries)) return;
        if (!entries.Remove(cached)) return;
        chatMessageCacheIndex.Remove(key);
    }

    /// <summary>
    /// Drops every channel whose journal id starts with the prefix, clears the whole index and resets the chat
    /// refresh date; an empty prefix changes nothing.
    /// </summary>
    public void ClearCache(string? prefix)
    {
        if (string.IsNullOrEmpty(prefix)) return;
        List<string> matching = Channels.Keys.Where(k => k.StartsWith(prefix, StringComparison.Ordinal)).ToList();
        foreach (string journal in matching) Channels.Remove(journal);
        chatMessageCacheIndex.Clear();
        lastChatRefreshDate = default;
    }

    /// <summary>Resets the chat refresh date, so the club chat reads again from its start; entries stay.</summary>
    public void ClearAllClubCache() => lastChatRefreshDate = default;

    /// <summary>Drops every channel and the index, and resets both refresh dates.</summary>
    public void ClearAllCache()
    {
        Channels.Clear();
        chatMessageCacheIndex.Clear();
        lastChatRefreshDate = default;
        lastNewsRefreshDate = default;
    }

    private static string Key(string? journal, string? id) => journal + "_" + id;
}
