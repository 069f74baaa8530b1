using System.Globalization;
using QuorData.Scripts;

namespace QuorData;

/// <summary>
/// The arenas, listed by ascending trophy threshold, and where a trophy count places the player. The arena
/// level is the position of the last arena whose threshold the count reaches, −1 below the first.
/// </summary>
[GameDataManager(Name = "ArenaDataManager", File = "Data/ArenaData.qrd")]
public sealed class ArenaDataManager : GameDataManager<ArenaData>
{
    public static ArenaDataManager? Instance => GameDataBroker.Instance.GetManager<ArenaDataManager>();

    public int GetArenaLevel(int score)
    {
        int level = -1;
        foreach (ArenaData arena in GetData() ?? new List<ArenaData>())
        {
            // The walk stops at the first higher threshold, even when later arenas are listed lower.
            if (arena.trophies > score) break;
            level++;
        }
        return level;
    }

    /// <summary>The record of the arena reached; null below the first threshold.</summary>
    public ArenaData? GetArenaData(int score)
    {
        int level = GetArenaLevel(score);
        return level < 0 ? null : Get(level);
    }

    /// <summary>The threshold of the arena reached; below the first threshold, the first arena's.</summary>
    public int GetArenaScore(int score) => ThresholdAt(Math.Max(GetArenaLevel(score), 0));

    /// <summary>The threshold of the next arena, or of the last arena once it is reached.</summary>
    public int GetNextArenaScore(int score) => ThresholdAt(GetArenaLevel(score) + 1);

    public int GetGoldForArenaLevel(int level) => 2 * level + 5;

    public string GetArenaString(int trophies) =>
        "ARENA " + GetArenaLevel(trophies).ToString(CultureInfo.InvariantCulture);

    public int GetArenaIndex(ArenaData arena) => GetData()?.IndexOf(arena) ?? -1;

    public string GetArenaScoreInterval(ArenaData arena) =>
        string.Format(CultureInfo.InvariantCulture, "{0}+", arena.trophies);

    /// <summary>
    /// The items of the arena list: each arena followed, except the last, by its progress bar's value. A bar
    /// is past full for arenas left behind; a negative or undefined value adds no bar.
    /// </summary>
    public List<object> GetAllArenaItems()
    {
        var items = new List<object>();
        List<ArenaData> arenas = GetData() ?? new List<ArenaData>();
        IScriptPlayer? user = RecordScriptServices.PlayerOrNone;
        int trophies = user?.trophies ?? 0;
        for (int i = 0; i < arenas.Count; i++)
        {
            items.Add(arenas[i]);
            if (i == arenas.Count - 1) break;
            if (arenas[i].trophies >= trophies)
            {
                items.Add(0f);
                continue;
            }
            float progress = i == 0
                ? (user?.numberOfPratice ?? 0) / 5f
                : (trophies - arenas[i].trophies) / (float)(arenas[i + 1].trophies - arenas[i].trophies);
            if (progress >= 0f) items.Add(progress);
        }
        return items;
    }

    private int ThresholdAt(int position) => Get(Math.Min(position, Count - 1))!.trophies;
}
