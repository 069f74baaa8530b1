using System.Text.Json.Serialization;
using Framework.Core;
using Framework.Save;
using QuorData;
using QuorData.Scripts;
using Zarn.Social.Clubs;

namespace Zarn.Game;

/// <summary>
/// The saved record of one battle: its battle data, start, result for the local player, both sides and the
/// timeline. It is the player record's active battle while the battle runs and is filed in the battle history
/// when the player leaves it.
/// </summary>
public sealed partial class BattleModel : SaveData, IBattleModel
{
    /// <summary>The record read back from a save; its data is resolved by <see cref="Initialize"/>.</summary>
    public BattleModel()
    {
    }

    /// <summary>A record of the battle data of that id, with the local player's side.</summary>
    public BattleModel(string refId)
        : this(BattleDataManager.Instance?.Get(refId), refId)
    {
    }

    /// <summary>A record of that battle data, with the local player's side.</summary>
    public BattleModel(BattleData data)
        : this(data, data.ID)
    {
    }

    private BattleModel(BattleData? data, string? refId)
    {
        this.data = data;
        refID = refId;
        localPlayerOpponentModel = OpponentModel.OfLocalPlayer(User.Instance, ClubManager.Instance.iconDefinition);
    }

    /// <summary>The id of the battle data record.</summary>
    public string? refID
    {
        get => GetProperty<string>(nameof(refID));
        set => SetProperty(nameof(refID), value);
    }

    /// <summary>How the battle went for the local player; waiting for matchmaking until set.</summary>
    public GameResult battleResult
    {
        get => GetProperty<GameResult>(nameof(battleResult));
        set => SetProperty(nameof(battleResult), value);
    }

    /// <summary>The device's local date and time when the battle's intro began.</summary>
    public DateTime startDate
    {
        get => GetProperty<DateTime>(nameof(startDate));
        set => SetProperty(nameof(startDate), value);
    }

    /// <summary>The other side.</summary>
    public OpponentModel? opponent
    {
        get => GetProperty<OpponentModel>(nameof(opponent));
        set => SetProperty(nameof(opponent), value);
    }

    /// <summary>The local player's side.</summary>
    public OpponentModel? localPlayerOpponentModel
    {
        get => GetProperty<OpponentModel>(nameof(localPlayerOpponentModel));
        set => SetProperty(nameof(localPlayerOpponentModel), value);
    }

    /// <summary>What happened in the battle, stored when it ended; none before.</summary>
    public ObservableList<BattleTimeLineEvent>? timeLine
    {
        get => GetProperty<ObservableList<BattleTimeLineEvent>>(nameof(timeLine));
        set => SetProperty(nameof(timeLine), value);
    }

    /// <summary>The battle data of <see cref="refID"/>; none when unresolved.</summary>
    [JsonIgnore]
    public BattleData? data { get; set; }

    /// <summary>The result the battle aims at for the local player (opponent scripts, the tutorial's AI).</summary>
    [JsonIgnore]
    public GameResult agr { get; set; }

    /// <summary>A record read from a save resolves its battle data again.</summary>
    public override void Initialize()
    {
        base.Initialize();
        if (FromSave) Bind();
    }

    /// <summary>Resolves <see cref="data"/> from <see cref="refID"/>.</summary>
    public void Bind() => data = BattleDataManager.Instance?.Get(refID);

    /// <summary>
    /// The game restarted during this battle: a ranked or offline ranked battle is filed in the history, and the
    /// player record's active battle is cleared in every case.
    /// </summary>
    public void OnGameIsReboot()
    {
        if (data?.type is BattleType.NORMAL or BattleType.NORMAL_OFFLINE)
        {
            BattleHistoryManager.Instance?.RegisterBattleHistory(this);
        }
        if (User.Instance is { } player && ReferenceEquals(player.activeBattle, this)) player.activeBattle = null;
    }

    /// <summary>The type's label on the results and intro screens.</summary>
    public string GetBattleTypeString() => data?.type switch
    {
        BattleType.FRIENDLY => "FRIENDLY DUEL",
        BattleType.TUTORIAL or BattleType.TRAINING => "TRAINING",
        _ => "Battle",
    };

    /// <summary>Whether the results show the reward container: a pending chest or pending coins.</summary>
    public bool ShallDisplayRewardContainer() => User.Instance is { } player
        && (player.pendingChest || player.pendingCoins > 0);
}
