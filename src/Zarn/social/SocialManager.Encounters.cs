using System.Text.Json.Serialization;
using Framework.Core;
using QuorData;
using Zarn.Game;
using Zarn.Platform;

namespace Zarn.Social;

// The opponents met in battle, kept to be drawn again, and the names of computer opponents.
public sealed partial class SocialManager
{
    public const int MaxEncounters = 60;

    /// <summary>More encounters than this are needed before one may stand in for an opponent.</summary>
    public const int EncountersBeforeReuse = 20;

    // Draws out of 100 at or below which an opponent takes a nickname rather than a made-up name.
    private const int NicknameDraws = 4;

    private List<string>? _names;

    /// <summary>The nicknames of computer opponents, made from the setting on first use.</summary>
    [JsonIgnore]
    public List<string> names
    {
        get => _names ??= OpponentNicknames.FromSettings(Environment.GetEnvironmentVariable);
        set => _names = value;
    }

    /// <summary>Records an opponent met, oldest dropped past 60; never the player himself.</summary>
    public void RegisterNewEncounter(string? name, string? countryIsoCode, string? carID, string? activeSkinID)
    {
        if (name == OwnName()) return;
        var encounter = new EncounterModel
        {
            name = name, countryIsoCode = countryIsoCode, carID = carID, activeSkinID = activeSkinID,
        };
        ObservableList<EncounterModel> list = allEncounter ??= new ObservableList<EncounterModel>();
        list.Add(encounter);
        if (list.Count > MaxEncounters) list.RemoveAt(0);
    }

    /// <summary>More than 20 encounters are kept and the active battle is an offline normal one.</summary>
    public bool CanUseRandomEncounter() =>
        allEncounter is { Count: > EncountersBeforeReuse } &&
        User.Instance?.activeBattle?.data?.type == BattleType.NORMAL_OFFLINE;

    /// <summary>Lets every encounter be drawn again.</summary>
    public void ResetAllUsedEncounter()
    {
        if (allEncounter == null) return;
        foreach (EncounterModel encounter in allEncounter) encounter.isUsed = false;
    }

    /// <summary>An encounter that is not the player himself.</summary>
    public bool EncounterIsNotUsedByAnotherPlayer(EncounterModel? encounter) =>
        encounter != null && encounter.name != OwnName();

    /// <summary>One encounter not drawn yet and not the player, chosen uniformly; none when there is none. The
    /// draw does not mark it used.</summary>
    public EncounterModel? GetRandomEncounter()
    {
        var free = new List<EncounterModel>();
        foreach (EncounterModel encounter in allEncounter ?? [])
        {
            if (!encounter.isUsed && EncounterIsNotUsedByAnotherPlayer(encounter)) free.Add(encounter);
        }
        return free.Count == 0 ? null : free[Random.Range(0, free.Count)];
    }

    /// <summary>
    /// A made-up player name for a computer opponent: 95 draws in 100 the player record's name generator, the
    /// others one of <see cref="names"/>; a nickname too without a player record.
    /// </summary>
    public string GetRandomPlayerName()
    {
        if (Random.Range(0, 100) > NicknameDraws && User.Instance is { } player) return player.GenerateRandomName();
        List<string> nicknames = names;
        return nicknames.Count == 0 ? OpponentNicknames.Default[0] : nicknames[Random.Range(0, nicknames.Count)];
    }

    private static string? OwnName() => QRUserData.Instance?.GetPlayerName();
}
