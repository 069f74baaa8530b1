using System.Text.Json.Serialization;
using Framework.Save;
using QuorData;
using QuorData.Scripts;

namespace Zarn.Game;

/// <summary>
/// The player's battle in progress, in its least form: its record, saved by id, and the outcome the AI steers
/// to. A battle left over from a run that ended mid-battle is filed in the history at the next start.
/// </summary>
public sealed class BattleModel : SaveData, IBattleModel
{
    public BattleModel()
    {
    }

    public BattleModel(BattleData data)
    {
        this.data = data;
        refID = data.ID;
    }

    /// <summary>The id of the battle record.</summary>
    public string? refID
    {
        get => GetProperty<string>(nameof(refID));
        set => SetProperty(nameof(refID), value);
    }

    /// <summary>The device's local date and time when the battle's intro began.</summary>
    public DateTime startDate
    {
        get => GetProperty<DateTime>(nameof(startDate));
        set => SetProperty(nameof(startDate), value);
    }

    [JsonIgnore]
    public BattleData? data { get; set; }

    /// <summary>How the battle went for the player.</summary>
    public GameResult battleResult
    {
        get => GetProperty<GameResult>(nameof(battleResult));
        set => SetProperty(nameof(battleResult), value);
    }

    [JsonIgnore]
    public GameResult agr { get; set; }

    /// <summary>Binds the battle record of <see cref="refID"/> again after a restore.</summary>
    public void Bind() => data = BattleDataManager.Instance?.Get(refID);

    /// <summary>The game restarted during this battle: a ranked battle is filed in the history.</summary>
    public void OnGameIsReboot()
    {
        if (data?.type is BattleType.NORMAL or BattleType.NORMAL_OFFLINE)
        {
            BattleHistoryManager.Instance?.RegisterBattleHistory(this);
        }
    }
}
