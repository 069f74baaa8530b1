using Vexel;
using Zarn.Battle.Combat;
using Zarn.Battle.Flow;
using Zarn.Game;

namespace Zarn.Battle;

/// <summary>
/// One side's team object. Least form: its lists, points and the end-of-game check combat asks for; spawning and
/// the rest come with the battle flow.
/// </summary>
public sealed class Team : Behaviour
{
    private int _penaltyPointsForDeath;

    public TEAM_SIDE side;
    public readonly List<Shootable> shootables = new();
    public readonly List<Unit> units = new();

    /// <summary>Its player units; each adds itself at creation.</summary>
    public readonly List<Unit> players = new();

    public readonly List<ObjectiveItem> objectiveItems = new();
    /// <summary>This side's entry in the battle record; none until the match fills it.</summary>
    public OpponentModel? opponentModel;

    /// <summary>The side's projectile manager, part of this object; none until combat adds it.</summary>
    public Component? projectileManager;

    public string userName = string.Empty;
    public int userLevel;

    /// <summary>The points the team starts with.</summary>
    public int startPoints = 10;

    /// <summary>Current points: the start points less the death penalties.</summary>
    public int points { get; private set; } = 10;

    /// <summary>Points this team loses for its units' deaths; a new value refreshes the points in BATTLE.</summary>
    public int PenaltyPointsForDeath
    {
        get => _penaltyPointsForDeath;
        set
        {
            _penaltyPointsForDeath = value;
            if (GameplayManager.Instance?.GameState == GAMESTATES.BATTLE) points = startPoints - value;
        }
    }

    /// <summary>Below 1 point in BATTLE: "GameOverRPC" naming the other side goes to all peers.</summary>
    public void CheckForEndOfGame()
    {
        if (points >= 1 || GameplayManager.Instance?.GameState != GAMESTATES.BATTLE) return;
        NetworkManager.Instance.matchView?.RPC("GameOverRPC", side.Opposite());
    }

    /// <summary>The battle has ended. Least form: nothing to settle yet; the teams issue scores here.</summary>
    public void BattleIsOver()
    {
    }

    /// <summary>Destroys the team's object; it leaves the battle's registry once destroyed.</summary>
    public void Reset() => Destroy(gameObject);

    protected override void OnDestroy() => GameplayManager.Instance?.teams.Remove(this);

    /// <summary>The relay template of a player unit.</summary>
    public const string PlayerUnitTemplate = "Unit";

    /// <summary>
    /// Creates the card's unit through the relay at the origin, its one instantiation datum the unit record (the
    /// card id, this side, the card level); a card without a class is logged and spawns nothing.
    /// </summary>
    public Unit? SpawnUnit(Zarn.Game.UnitModel model)
    {
        string? id = model.refID;
        if (id == null || !GameplayManager.classes.ContainsKey(id))
        {
            Framework.Core.Log.Error("Team {0}: no unit class for card {1}.", side, id);
            return null;
        }
        var relay = Online.Relay.RelayClient.Instance;
        if (relay == null)
        {
            Framework.Core.Log.Error("Team {0}: no relay to spawn card {1} through.", side, id);
            return null;
        }
        var record = new UnitInstantiationData { className = id, side = side, level = model.level };
        var go = relay.Instantiate(PlayerUnitTemplate, Vector3.zero, Quaternion.identity, 0,
            [Framework.Core.Utils.SerializeToBytes(record)]);
        return go.GetComponent<Unit>();
    }

    /// <summary>The nearest living player unit of this team other than player, or none.</summary>
    public Unit? GetClosestTeammate(Unit player)
    {
        Unit? best = null;
        float bestDistance = float.MaxValue;
        foreach (var mate in players)
        {
            if (mate == player || !mate || !mate.alive) continue;
            float distance = Vector3.Distance(mate.transform.position, player.transform.position);
            if (distance >= bestDistance) continue;
            best = mate;
            bestDistance = distance;
        }
        return best;
    }
}
