using Online.Relay;
using Zarn.Battle.Flow;
using Zarn.Debug;

namespace Zarn.Battle;

public sealed partial class Team : IRelayObservable
{
    private int _penaltyPointsForDeath;

    /// <summary>Total hit points its objectives lost; streamed, not part of the points.</summary>
    public int PenaltyPointsForTargetDestroyed;

    /// <summary>Raised when the points bar of this team should be read again.</summary>
    public event Action<Team>? pointsChanged;

    /// <summary>Points lost to this team's units' deaths; a new value refreshes the points bar in BATTLE.</summary>
    public int PenaltyPointsForDeath
    {
        get => _penaltyPointsForDeath;
        set
        {
            if (value == _penaltyPointsForDeath) return;
            _penaltyPointsForDeath = value;
            if (GameplayManager.Instance?.GameState == GAMESTATES.BATTLE) RefreshPoint(0f);
        }
    }

    /// <summary>The team's points, as <see cref="GetHP"/> answers them.</summary>
    public int points => GetHP();

    /// <summary>
    /// The objectives' hit points, each truncated, less the death penalties; never below 0; 1000 with the
    /// no-score option.
    /// </summary>
    public int GetHP()
    {
        if (Options.Cheats.noScore) return 1000;
        int teamHP = 0;
        foreach (ObjectiveItem objective in objectiveItems) teamHP += (int)objective.HP;
        return Math.Max(0, teamHP - _penaltyPointsForDeath);
    }

    /// <summary>Refreshes the points bar now when delay is 0, otherwise after that many seconds of game time.</summary>
    public void RefreshPoint(float delay)
    {
        if (delay <= 0f) pointsChanged?.Invoke(this);
        else (_refreshes ??= new Vexel.DeferredCalls<Team>(this, RefreshNow)).After(delay, this);
    }

    // Refreshes made once and reused: a death's delayed refresh allocates nothing.
    private Vexel.DeferredCalls<Team>? _refreshes;

    private static void RefreshNow(Team team) => team.pointsChanged?.Invoke(team);

    /// <summary>Below 1 point in BATTLE: "GameOverRPC" naming the other side goes to all peers.</summary>
    public void CheckForEndOfGame()
    {
        if (GameplayManager.Instance?.GameState != GAMESTATES.BATTLE || GetHP() >= 1) return;
        BattleMatch.Current.matchView?.RPC("GameOverRPC", side.Opposite());
    }

    /// <summary>In INTRO and BATTLE only: the owner writes both penalties, the other peer reads them.</summary>
    public void OnSerializeNetworkView(RelayStream stream, RelayCallInfo info)
    {
        if (GameplayManager.Instance?.GameState is not (GAMESTATES.BATTLE or GAMESTATES.INTRO)) return;
        if (stream.isWriting)
        {
            stream.SendNext(_penaltyPointsForDeath);
            stream.SendNext(PenaltyPointsForTargetDestroyed);
            return;
        }
        if (!(stream.TryReceive(out int death) & stream.TryReceive(out int destroyed))) return;
        PenaltyPointsForTargetDestroyed = destroyed;
        if (death == _penaltyPointsForDeath) return;
        _penaltyPointsForDeath = death;
        RefreshPoint(0f);
    }
}
