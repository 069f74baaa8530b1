using Vexel;
using Zarn.Battle.Combat;
using Zarn.Battle.Flow;
using Zarn.Debug;
using Zarn.Game;

namespace Zarn.Battle;

public sealed partial class Team
{
    /// <summary>The relay template of a player unit.</summary>
    public const string PlayerUnitTemplate = "Unit";

    /// <summary>Game time between the team's start and its units' spawning, in seconds.</summary>
    public const float SpawnDelay = 0.5f;

    // A wait holds no state of its own: every team yields the one.
    private static readonly WaitForSeconds SpawnWait = new(SpawnDelay);

    /// <summary>The hit points the team started with: the sum of its objectives' maxima, each truncated.</summary>
    public int startingPoints { get; set; } = OpponentModel.BaseStartingPoints;

    /// <summary>
    /// The owner takes its objectives' views and sets their hit points for its level, then spawns its units
    /// later; the starting points go into the battle record's entry of this side on every peer.
    /// </summary>
    protected override void Start()
    {
        startingPoints = 0;
        bool local = side == BattleMatch.Current.localPlayerSide;
        if (IsMine) TakeObjectivesHere(local);
        var battle = User.Instance?.activeBattle;
        if (local)
        {
            if (battle?.localPlayerOpponentModel is { } own) own.startingPoints = startingPoints;
            return;
        }
        // The owner has just set and counted them.
        if (!IsMine) startingPoints = SetObjectivesForLevel();
        if (battle?.opponent is { } other) other.startingPoints = startingPoints;
    }

    private void TakeObjectivesHere(bool local)
    {
        if (local) BattleMatch.Current.localPlayerTeam = this;
        int actor = GetComponent<Online.Relay.NetworkView>()?.client.LocalActor ?? 0;
        foreach (ObjectiveItem objective in objectiveItems)
        {
            if (objective.networkView is { isMine: false } view) view.TransferOwnership(actor);
            objective.SetHPForLevel(userLevel);
            startingPoints += (int)objective.maxHP;
        }
        StartCoroutine(SpawnLater());
    }

    private int SetObjectivesForLevel()
    {
        int sum = 0;
        foreach (ObjectiveItem objective in objectiveItems)
        {
            objective.SetHPForLevel(userLevel);
            sum += (int)objective.maxHP;
        }
        return sum;
    }

    private System.Collections.IEnumerator SpawnLater()
    {
        yield return SpawnWait;
        SpawnAllUnits();
    }

    /// <summary>Spawns the deck's cards in order up to the side's cheat limit; a card without a class counts.</summary>
    public void SpawnAllUnits()
    {
        int limit = side == TEAM_SIDE.RED ? Options.Cheats.redPlayersToSpawn : Options.Cheats.bluePlayersToSpawn;
        int count = 0;
        foreach (var card in cardsToSpawn)
        {
            if (count >= limit) return;
            SpawnUnit(new UnitModel(card.unit?.RefID ?? string.Empty) { level = card.level });
            count++;
        }
    }

    /// <summary>
    /// Creates the card's unit through the relay at the origin, its one instantiation datum the unit record (the
    /// card id, this side, the card level); a card without a class is logged and spawns nothing.
    /// </summary>
    public Unit? SpawnUnit(UnitModel model)
    {
        string id = model.refID ?? string.Empty;
        if (!GameplayManager.classes.ContainsKey(id))
        {
            Framework.Core.Log.Error("Class " + id + " not found");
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
        var unit = go.GetComponent<Unit>();
        // The computer steers every unit its team spawns until the player takes one.
        if (unit) unit!.controllerType = Unit.ControllerType.AI;
        return unit;
    }
}
