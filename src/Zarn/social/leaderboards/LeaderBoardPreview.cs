using System.Globalization;
using Framework.Core;
using Framework.Localization;
using Framework.SocialManagement;
using QuorData;
using QuorWin;
using Vexel;
using Zarn.Game;
using Zarn.Social.Clubs;
using static Zarn.Social.LeaderBoardInterface;

namespace Zarn.Social;

/// <summary>
/// The data behind one leaderboard list on screen: the board it shows, the rows it fetched for players, clubs or
/// influencers, ordered with their missing ranks filled, and where they are bound. Lists are not paged: a fetch
/// asks for the top 50 of the board or of its country variant. Main thread only.
/// </summary>
public sealed partial class LeaderBoardPreview
{
    public const string LoadingSprite = "LoadingSprite";
    public const string ClubRowWindow = "LeaderboardClubCard";
    public const string CategoryValue = "category";
    public const string LeaderboardIdValue = "leaderboardID";
    public const string ClubBoardSuffix = "Clan";

    /// <summary>Always <c>TOP</c>: the stale-answer check compares the zone's value with it.</summary>
    public LeaderBoardCategory currentCategory = LeaderBoardCategory.TOP;
    public QRWScrollArea? scoreZone;
    public QRWElement? rankLabel;
    public QRWElement? scoreLabel;
    public string leaderBoardID;
    public string leaderBoardIDRoot;
    public string? firstInterface;
    public string? otherInterface;
    public LeaderBoardScoreModel? yourScore;

    /// <summary>A preview of the board; in the country zone it shows the player's country variant.</summary>
    public LeaderBoardPreview(string leaderBoardID)
    {
        ArgumentNullException.ThrowIfNull(leaderBoardID);
        (this.leaderBoardID, leaderBoardIDRoot) = (leaderBoardID, leaderBoardID);
        if (LeaderBoardInterface.Instance.currentZone == LeaderBoardZone.COUNTRY)
        {
            this.leaderBoardID += "-" + CountryCode();
        }
    }

    private static LeaderBoardInterface View => LeaderBoardInterface.Instance;

    public void RegisterName(QRWElement? label)
    {
        string? key = LeaderBoardDataManager.Instance?.Get(leaderBoardIDRoot)?.leaderboardName;
        UIUtils.SetText(label, (object)LocalizationManager.Instance.Get(key ?? string.Empty)
            .ToUpper(CultureInfo.InvariantCulture));
    }

    public void RegisterYourScoreLabel(QRWElement? label) => scoreLabel = label;

    public void RegisterYourRankLabel(QRWElement? label) => rankLabel = label;

    public void RegisterScoreZone(QRWScrollArea? scoreArea, string? firstInterface, string? otherInterface)
    {
        scoreZone = scoreArea;
        (this.firstInterface, this.otherInterface) = (firstInterface, otherInterface);
    }

    public void UnregisterElement() => (scoreZone, rankLabel, scoreLabel) = (null, null, null);

    /// <summary>Shows the player's cached row of the board while it is fresh, then fetches the list.</summary>
    public void FetchScore()
    {
        if (LeaderBoardDataManager.Instance?.GetCachedPlayerScore(leaderBoardID) is LeaderBoardScoreModel cached)
        {
            ScoreIsReceived(cached);
        }
        FetchTopScore();
    }

    public void ScoreIsReceived(LeaderBoardScoreModel score)
    {
        ArgumentNullException.ThrowIfNull(score);
        if (rankLabel == null || scoreLabel == null) return;
        UIUtils.SetText(rankLabel, (object)score.Rank.ToString(CultureInfo.InvariantCulture));
        UIUtils.SetText(scoreLabel, (object)score.GetFormatedScore());
    }

    /// <summary>The player's own row among rows by profile id becomes <see cref="yourScore"/>, cached and shown.
    /// </summary>
    public void ScoreIsReceived(Dictionary<string, LeaderBoardScoreModel> dic)
    {
        ArgumentNullException.ThrowIfNull(dic);
        if (PlayerId() is not { } own || !dic.TryGetValue(own, out LeaderBoardScoreModel? score)) return;
        yourScore = score;
        (score.leaderBoardID, score.leaderBoardIDRoot, score.receiveDate) = (leaderBoardID, leaderBoardIDRoot,
            User.Now());
        LeaderBoardDataManager.Instance?.UpdatePlayerScore(score);
        ScoreIsReceived(score);
    }

    /// <summary>A new category for every preview: the zone empties, shows its loading sprite and refetches.
    /// </summary>
    public void ChangeCategory(LeaderBoardCategory category)
    {
        if (category == View.currentCategory) return;
        View.currentCategory = category;
        EmptyZone();
        SetLoading(true);
        FetchTopScore();
    }

    /// <summary>A new type: noted on the zone as its "category" value, then the zone empties and refetches.</summary>
    public void ChangeType(LeaderBoardType type)
    {
        if (type == View.currentType) return;
        scoreZone?.Set(CategoryValue, (int)type);
        View.currentType = type;
        EmptyZone();
        SetLoading(true);
        FetchTopScore();
    }

    internal static string CountryCode() => User.Instance?.GetCountryIsoCode() ?? string.Empty;

    internal static string? PlayerId() => SocialManager.Instance.cachedProfileID ?? ClubManager.OwnProfileId();

    private static Behaviour? Host => SystemUpdaterComponent.Instance;

    private bool ZoneIsGone => scoreZone == null || scoreZone.IsDestroyed;

    // An empty list is bound as well: the rows of the last list still to be loaded would come back otherwise.
    private void EmptyZone()
    {
        if (ZoneIsGone) return;
        scoreZone!.DestroyChildren();
        scoreZone.BindData(new List<object?>(), typeof(object), firstInterface ?? ClubRowWindow);
    }

    private void SetLoading(bool shown)
    {
        if (ZoneIsGone || scoreZone!.RootWindow?.FindChild(LoadingSprite, true) is not { } loading) return;
        loading.Visible = shown;
    }
}
