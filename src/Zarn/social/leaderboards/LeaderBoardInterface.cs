/*
 * Holds the leaderboard selection that LeaderBoardPreview reads when it fetches, and builds the
 * scroll area contents for board previews and reward cards. The menu overloads and the category
 * and zone changes converge on the four-argument DrawLeaderboardMenu, which stores the selection
 * and then rebuilds the strip. Type, category and zone are plain shared fields, so assigning one
 * directly redraws nothing. The instance also owns the answer cache, through which previews share
 * recent and pending fetches.
 */
using Framework.Core;
using QuorData;
using Framework.QuorWin;
using QuorWin;

namespace Zarn.Social;

/// <summary>
/// What the leaderboard screen shows: type, category and zone, kept for the whole run so a new visit finds the
/// last category again; and the strip of previews for several boards, which nothing draws. One per world.
/// </summary>
public sealed class LeaderBoardInterface
{
    public const string PreviewWindow = "LeaderBoardPreview";
    public const float StripSpacing = 10f;
    public const float RewardSpacing = 4f;

    public enum LeaderBoardZone
    {
        WORLD = 0,
        COUNTRY = 1,
        FRIENDS = 2,
        AROUND_YOUR_SCORE = 3,
    }

    /// <summary>
    /// Drives which board is queried: COUNTRY appends the country code to the board name, while
    /// AROUND_USER for clubs falls back to TOP when the player has no club. GetTopScores queries
    /// only for TOP and COUNTRY.
    /// </summary>
    public enum LeaderBoardCategory
    {
        TOP = 0,
        AROUND_USER = 1,
        RANDOM = 2,
        COUNTRY = 3,
        FRIEND = 4,
    }

    /// <summary>
    /// LeaderBoardPreview.FetchTopScore has no case for LEAGUE_REWARD, so that type starts no
    /// fetch.
    /// </summary>
    public enum LeaderBoardType
    {
        PLAYERS = 0,
        CLUB = 1,
        LEAGUE_REWARD = 2,
        INFLUENCERS = 3,
    }

    private static readonly WorldLocal<LeaderBoardInterface> _instances = new();

    public LeaderBoardZone currentZone = LeaderBoardZone.WORLD;
    public LeaderBoardCategory currentCategory = LeaderBoardCategory.TOP;
    public LeaderBoardType currentType = LeaderBoardType.PLAYERS;
    /// <summary>
    /// Holds the caller's list itself, not a copy, so later changes to that list show up at the
    /// next redraw.
    /// </summary>
    public List<string>? currentlyDisplayedLeaderboard;
    public QRWScrollArea? currentScrollArea;

    /// <summary>The world's view state, made on first use.</summary>
    public static LeaderBoardInterface Instance => _instances.Current ??= new LeaderBoardInterface();

    /// <summary>The world's view state as it stands (none before first use); setting replaces it.</summary>
    public static LeaderBoardInterface? _instance
    {
        get => _instances.Current;
        // Replacing the state also replaces its Answers; a fetch already running still reports to
        // the old instance's cache.
        set => _instances.Current = value;
    }

    /// <summary>The answers of recent fetches, shared by every preview of the world.</summary>
    internal LeaderBoardAnswers Answers { get; } = new();

    public void DrawLeaderboardMenu(
        QRWScrollArea scrollArea,
        List<string> leaderBoardToDisplay,
        LeaderBoardZone zone,
        LeaderBoardCategory category)
    {
        ArgumentNullException.ThrowIfNull(scrollArea);
        ArgumentNullException.ThrowIfNull(leaderBoardToDisplay);
        (currentScrollArea, currentlyDisplayedLeaderboard) = (scrollArea, leaderBoardToDisplay);
        (currentZone, currentCategory) = (zone, category);
        // The selection is stored before this point because previews read it from the shared
        // state, and the old strip is cleared so that redraws do not pile up.
        scrollArea.DestroyChildren();
        foreach (string id in leaderBoardToDisplay) GenerateLeaderboardPreview(id, scrollArea);
        UIUtils.OrganizeContentHorizontally(scrollArea.Content, 1, StripSpacing, QRWAnchorPoint.Left, true);
    }

    /// <summary>
    /// Overwrites the remembered zone and category, unlike the overload below, which keeps them.
    /// </summary>
    public void DrawPvPLeaderboardMenu(QRWScrollArea scrollArea) =>
        DrawLeaderboardMenu(scrollArea, ["PVP"], LeaderBoardZone.WORLD, LeaderBoardCategory.TOP);

    public void DrawLeaderboardMenu(QRWScrollArea scrollArea) =>
        DrawLeaderboardMenu(scrollArea, ["PVP", "powInventory", "totalPlayTime"], currentZone, currentCategory);

    public void ChangeCategory(LeaderBoardCategory newCategory) => Redraw(currentZone, newCategory);

    public void ChangeZone(LeaderBoardZone newZone) => Redraw(newZone, currentCategory);

    public QRWElement? GenerateLeaderboardPreview(string leaderboardID, QRWElement? container) =>
        GenerateLeaderboardPreview(leaderboardID, container, PreviewWindow);

    public QRWElement? GenerateLeaderboardPreview(string leaderboardID, QRWElement? container, string optionalMenuName)
    {
        if (UIUtils.CreateElement(container, optionalMenuName, false, -1) is not { } element) return null;
        var preview = new LeaderBoardPreview(leaderboardID);
        // Previews made from the same window get different ids for different boards.
        element.Id += leaderboardID;
        element.BindData(preview);
        return element;
    }

    /// <summary>The board's reward bands, last first, one card each, stacked 4 units apart.</summary>
    public void DrawRewardForLeaderboard(QRWScrollArea scrollArea, string leaderBoardID, string optionnalCard)
    {
        ArgumentNullException.ThrowIfNull(scrollArea);
        List<LeaderBoardRewardData> bands = LeaderBoardDataManager.Instance?.Get(leaderBoardID)?.leaderboardReward
            ?? [];
        scrollArea.DestroyChildren();
        float y = 0f;
        for (int i = bands.Count - 1; i >= 0; i--)
        {
            if (UIUtils.CreateElement(scrollArea, optionnalCard, bands[i], bands.Count - 1 - i) is not { } card)
            {
                // A card that could not be created leaves y untouched, so no gap appears in the
                // stack.
                continue;
            }
            float height = card.GetLocalBounding(1f, 1f).height;
            // With two cards 20 high, the first is set at -10, y moves to -24, and the second is
            // set at -34.
            UIUtils.SetY(card, y - height / 2f);
            y -= height + RewardSpacing;
        }
        scrollArea.UpdateScrollContent();
    }

    private void Redraw(LeaderBoardZone zone, LeaderBoardCategory category)
    {
        // Before any menu has been drawn there is nothing to rebuild, so the choice is only stored
        // for a later draw.
        if (currentScrollArea == null || currentlyDisplayedLeaderboard == null)
        {
            (currentZone, currentCategory) = (zone, category);
            return;
        }
        DrawLeaderboardMenu(currentScrollArea, currentlyDisplayedLeaderboard, zone, category);
    }
}
