using System.Globalization;
using System.Text.Json;
using Framework.Helpers;
using Framework.Localization;
using Framework.Save;
using QuorData;
using Zarn.Game;

namespace Framework.SocialManagement;

/// <summary>
/// One leaderboard row as the game shows it: whose score, the score (seconds on boards that measure time), the
/// rank (0 when the answer gave none), the board and when the row arrived in game time.
/// </summary>
public sealed class LeaderBoardScoreModel : SaveData, ILeaderBoardScore
{
    private const string Italic = "[i]";
    private const string EndMarkup = "[-]";

    /// <summary>An empty row with a new, empty owner.</summary>
    public LeaderBoardScoreModel() => Owner = new ProfileModel();

    /// <summary>An empty row of the board whose definition is <paramref name="leaderboardName"/>.</summary>
    public LeaderBoardScoreModel(string leaderboardName)
        : this() => leaderBoardIDRoot = leaderboardName;

    public LeaderBoardScoreModel(string profileId, int score)
    {
        Score = score;
        Rank = 0;
        Owner = new ProfileModel { profileID = profileId };
    }

    /// <summary>
    /// A row from a score answer: "rank" (0 when absent), "score" and "profileID"; a member that is absent or of
    /// another kind reads as 0 or as no profile id.
    /// </summary>
    public LeaderBoardScoreModel(JsonElement json)
    {
        Rank = Integer(json, "rank");
        Score = Integer(json, "score");
        Owner = new ProfileModel { profileID = Text(json, "profileID") };
    }

    public ProfileModel? Owner
    {
        get => GetProperty<ProfileModel>(nameof(Owner));
        set => SetProperty(nameof(Owner), value);
    }

    public int Score { get => GetProperty<int>(nameof(Score)); set => SetProperty(nameof(Score), value); }

    public int Rank { get => GetProperty<int>(nameof(Rank)); set => SetProperty(nameof(Rank), value); }

    public string? leaderBoardID
    {
        get => GetProperty<string>(nameof(leaderBoardID));
        set => SetProperty(nameof(leaderBoardID), value);
    }

    /// <summary>The id of the board's definition record, which sets how the score is shown.</summary>
    public string? leaderBoardIDRoot
    {
        get => GetProperty<string>(nameof(leaderBoardIDRoot));
        set => SetProperty(nameof(leaderBoardIDRoot), value);
    }

    public string? profileID
    {
        get => GetProperty<string>(nameof(profileID));
        set => SetProperty(nameof(profileID), value);
    }

    /// <summary>The game time at which the row arrived.</summary>
    public DateTime receiveDate
    {
        get => GetProperty<DateTime>(nameof(receiveDate));
        set => SetProperty(nameof(receiveDate), value);
    }

    /// <summary>
    /// The score as label text in italics: with the board's suffix, or as whole minutes on a board of times; a
    /// board without a definition shows the bare score and leaves the run open, as the game always has.
    /// </summary>
    public string GetFormatedScore()
    {
        string score = Score.ToString(CultureInfo.InvariantCulture);
        LeaderBoardDefinitionData? definition = string.IsNullOrEmpty(leaderBoardIDRoot)
            ? null
            : LeaderBoardDataManager.Instance?.Get(leaderBoardIDRoot);
        return definition?.scoreFormat switch
        {
            LeaderBoardScoreFormat.NONE =>
                Italic + score + " " + LocalizationManager.Instance.Get(definition.suffix ?? string.Empty) + EndMarkup,
            // The division is single precision and truncates toward zero, so -59 s is 0 minutes.
            LeaderBoardScoreFormat.TIME => Italic + DateFormatterHelper.FormatDuration((long)(Score / 60f)) + EndMarkup,
            _ => Italic + score,
        };
    }

    public override string ToString() => $"[LeaderBoardScoreModel: Score={Score}, Rank={Rank}, Owner={Owner}]";

    private static int Integer(JsonElement json, string name) =>
        json.ValueKind == JsonValueKind.Object && json.TryGetProperty(name, out JsonElement value)
            && value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int number)
            ? number
            : 0;

    private static string? Text(JsonElement json, string name) =>
        json.ValueKind == JsonValueKind.Object && json.TryGetProperty(name, out JsonElement value)
            && value.ValueKind == JsonValueKind.String
            ? value.GetString()
            : null;
}
