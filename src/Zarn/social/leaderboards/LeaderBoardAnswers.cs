using QuorData;
using Zarn.Game;

namespace Zarn.Social;

/// <summary>
/// The last answer of each board as one type shows it, kept for the leaderboard cache's expiry delay, and the
/// fetches still under way. Opening the leaderboard window asks for the season board twice a few frames apart, and
/// a tab switched back asks again: both are served from here instead of the backend. A failed fetch keeps nothing.
/// </summary>
internal sealed class LeaderBoardAnswers
{
    /// <summary>A board as asked for (country suffix included), the category it was asked in, and the type.
    /// </summary>
    public readonly record struct Key(
        string Board,
        LeaderBoardInterface.LeaderBoardCategory Category,
        LeaderBoardInterface.LeaderBoardType Type);

    private const int FallbackDelaySeconds = 120;

    private readonly Dictionary<Key, Entry> _entries = new();

    /// <summary>
    /// Hands the kept answer to <paramref name="receive"/> at once, or queues it behind the fetch under way
    /// (true); false when neither holds, so the caller fetches and reports through <see cref="Received"/>.
    /// </summary>
    public bool TryServe(Key key, Action<object> receive)
    {
        if (!_entries.TryGetValue(key, out Entry? entry)) return false;
        if (entry.Waiting != null)
        {
            entry.Waiting.Add(receive);
            return true;
        }
        if ((User.Now() - entry.ReceivedAt).TotalSeconds >= DelaySeconds())
        {
            _entries.Remove(key);
            return false;
        }
        receive(entry.Rows!);
        return true;
    }

    /// <summary>Marks a fetch of the board as under way: later asks wait for its answer.</summary>
    public void Started(Key key) =>
        _entries[key] = new Entry { Waiting = new List<Action<object>>() };

    /// <summary>Keeps the answer and hands it to every ask that waited for it.</summary>
    public void Received(Key key, object rows)
    {
        List<Action<object>>? waiting = _entries.TryGetValue(key, out Entry? entry) ? entry.Waiting : null;
        _entries[key] = new Entry { Rows = rows, ReceivedAt = User.Now() };
        foreach (Action<object> receive in waiting ?? []) receive(rows);
    }

    /// <summary>The fetch failed: nothing is kept and the asks that waited get nothing, as the fetcher did.</summary>
    public void Failed(Key key) => _entries.Remove(key);

    private static int DelaySeconds() => LeaderBoardDataManager.Instance?.expirationDelay ?? FallbackDelaySeconds;

    private sealed class Entry
    {
        public object? Rows;
        public DateTime ReceivedAt;
        public List<Action<object>>? Waiting;
    }
}
