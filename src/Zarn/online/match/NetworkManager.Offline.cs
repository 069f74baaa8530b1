using QuorData;
using Zarn.Battle;
using Zarn.Battle.Flow;
using Zarn.Game;
using Zarn.Social.Clubs;

namespace Online.Match;

public sealed partial class NetworkManager
{
    /// <summary>
    /// The battle against the computer, on entering the offline room: the player's team takes
    /// <see cref="offlinePlayerSide"/> (blue as shipped), the computer's the other side, with the battle's opponent
    /// cards, level, name and a trophy count near the player's.
    /// </summary>
    private void SetUpOfflineBattle()
    {
        GameplayManager.Instance?.ToggleBackground(true);
        localPlayerSide = offlinePlayerSide == TEAM_SIDE.RED ? TEAM_SIDE.RED : TEAM_SIDE.BLUE;
        var user = User.Instance;
        string country = user?.GetCountryIsoCode() ?? string.Empty;
        int trophies = user?.trophies ?? 0;
        int level = user?.level ?? 0;
        CreateTeam(TeamCreationData.OfflinePlayer(user?.userName ?? nick, trophies, level, country,
            ClubManager.Instance.iconDefinition, localPlayerSide));
        // Before the opponent's team: it takes these cards when it is created.
        offlineOpponentCards.Clear();
        offlineOpponentCards.AddRange(OpponentCards());
        var opponentData = user?.activeBattle?.data?.opponent;
        int opponentLevel = opponentData is { opponentLevel: > 0 } ? opponentData.opponentLevel : level;
        int t = OpponentTrophies(trophies, opponentLevel, level);
        int opponentTrophies = opponentData is { trophies: > 0 } ? opponentData.trophies : t;
        // A battle whose record names no opponent showed an empty name on the computer's card.
        string name = user?.activeBattle?.GetOpponentName() ?? BattleModel.DefaultOpponentName;
        CreateTeam(TeamCreationData.OfflineComputer(name, opponentTrophies, opponentLevel, country,
            localPlayerSide.Opposite()));
        spawnPending = true;
    }

    /// <summary>
    /// The player's trophies moved by r in [−0.1, (L − l) × 0.2 + 0.1] on the engine's seeded random, kept
    /// between 0.9 × the current arena's threshold and 1.1 × the next one's, truncated.
    /// </summary>
    public static int OpponentTrophies(int trophies, int opponentLevel, int playerLevel)
    {
        float r = Vexel.Random.Range(-0.1f, (opponentLevel - playerLevel) * 0.2f + 0.1f);
        float t = trophies * (1f + r);
        if (ArenaDataManager.Instance is { } arenas)
        {
            float low = arenas.GetArenaScore(trophies) * 0.9f;
            float high = arenas.GetNextArenaScore(trophies) * 1.1f;
            t = Math.Clamp(t, low, Math.Max(low, high));
        }
        return (int)t;
    }

    private static List<CardData> OpponentCards() =>
        User.Instance?.activeBattle is { } battle
            ? battle.GetOpponentCardData()
            : UnitDataManager.Instance?.GenerateDeck(BattleModel.GeneratedDeckSize) ?? new List<CardData>();
}
