using Vexel;
using Zarn.Battle.Combat;
using Zarn.Battle.Flow;
using Zarn.Game;
using QuorData;
using QuorData.Scripts;
using Zarn.Social.Clubs;

namespace Zarn.Battle;

/// <summary>
/// One side of a battle: a networked object per player with its profile, its half of the arena's objectives,
/// its units and its points. Every peer holds both teams; only the owner spawns units and moves objectives.
/// </summary>
public sealed partial class Team : Behaviour
{
    public readonly List<Unit> players = new();
    public readonly List<Unit> units = new();
    public readonly List<ObjectiveItem> objectiveItems = new();
    public readonly List<Shootable> shootables = new();
    public TEAM_SIDE side = TEAM_SIDE.NONE;
    public GameResult result;

    /// <summary>This side's entry in the active battle record; none without one.</summary>
    public OpponentModel? opponentModel;

    public string userName = string.Empty;
    public int userTrophies;
    public int userLevel;
    public string countryCode = string.Empty;
    public ClubIconDefinition? clubIcon;

    /// <summary>The side's aggressiveness offset, kept by the AI manager.</summary>
    public float dynamicAgro;

    /// <summary>The deck to spawn; the owning peer's only.</summary>
    public List<CardData> cardsToSpawn = new();

    /// <summary>The side's projectile manager, part of this object; none until combat adds it.</summary>
    public Component? projectileManager;

    /// <summary>The teammate last answered by <see cref="GetClosestTeammate"/>.</summary>
    public Unit? closestPlayer;

    /// <summary>Whether this peer owns the team: not networked, or created here.</summary>
    public bool IsMine => GetComponent<Online.Relay.NetworkView>() is not { } view || view.isMine;

    protected override void Awake()
    {
        if (GetComponent<Online.Relay.NetworkView>()?.instantiationData is not { Length: > 0 } data) return;
        if (TeamCreationData.FromData(data) is { } creation) Create(creation, IsMine);
    }

    /// <summary>
    /// Takes the creation values: the profile (the peer's name stripped of mark-up), the owner's deck, the name,
    /// the record's entry, the registry and its side's objectives.
    /// </summary>
    public void Create(TeamCreationData data, bool mine)
    {
        var manager = GameplayManager.Instance;
        if (manager) transform.SetParent(manager!.transform, false);
        (side, userTrophies, userLevel) = (data.Side, data.Trophies, data.Level);
        userName = PeerText.StripMarkup(data.UserName);
        countryCode = PeerText.StripMarkup(data.CountryCode);
        clubIcon = data.ReadClubIcon();
        if (mine) cardsToSpawn = DeckToSpawn(data.UsesOpponentCards);
        gameObject.name = "Team_" + side + (mine ? "_local" : string.Empty);
        TakeRecordEntry();
        manager?.teams.Add(this);
        TakeObjectives(manager?.level);
    }

    // The local side takes the record's own entry; the other side's entry is made from this profile.
    private void TakeRecordEntry()
    {
        if (User.Instance?.activeBattle is not { } battle) return;
        if (side != BattleMatch.Current.localPlayerSide)
        {
            battle.AssignOpponentModel(this);
            return;
        }
        battle.localPlayerOpponentModel ??= new OpponentModel();
        battle.localPlayerOpponentModel.side = side;
        opponentModel = battle.localPlayerOpponentModel;
    }

    private static List<CardData> DeckToSpawn(bool opponentCards)
    {
        if (opponentCards) return new List<CardData>(BattleMatch.Current.offlineOpponentCards);
        if (User.Instance is not { } user) return new List<CardData>();
        var cards = user.GetActiveDeckCardData();
        user.ApplyDeckRules(cards);
        return cards;
    }

    private void TakeObjectives(Level? level)
    {
        if (!level) return;
        foreach (ObjectiveItem objective in level!.GetSide(side).objectives)
        {
            objective.team = this;
            // Every peer fills the hit points the arena left unset, for the team's level: a mirror's points
            // must not read 0 before the owner's first stream arrives.
            if (objective.maxHP <= 0f) objective.SetHPForLevel(userLevel);
            shootables.Add(objective);
            objectiveItems.Add(objective);
        }
    }

    /// <summary>Destroys the team's object at the end of the frame; it then leaves the registry.</summary>
    public void Reset() => Destroy(gameObject);

    protected override void OnDestroy() => GameplayManager.Instance?.teams.Remove(this);
}
