/*
 * Draws a leaderboard row from its score model and answers taps on it. OnDataBind sets the texts
 * and sprites itself, then passes the club, podium indicator, background and daily variation to
 * one helper each. A row element can be bound more than once, so the helpers also undo what an
 * earlier binding left, such as a hidden indicator, a pulse or a variation arrow. OnClick reads
 * the model back from the element's DataContext, so it needs a binding first.
 */
using System.Globalization;
using Framework.Core;
using Framework.QuorScript;
using Framework.SocialManagement;
using Framework.UI;
using QuorWin;
using Vexel.UI;
using Zarn.Game;
using Zarn.Social;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>
/// One row of a leaderboard, bound to a score row whose owner is a profile: the owner's name, flag, level and
/// club, the rank and score, the podium indicator, the player's own row pulsing, and the day's rank variation.
/// </summary>
[QuorScriptClass]
public static class UI_Main_LeaderboardEntry_LeaderboardEntry1
{
    public const string ProfileWindow = "ProfileInfos";
    public const string MainMenuAtlas = "UI/Atlases/MainMenu";
    public const string FanIcon = "fanIcon";
    public const int FanIconWidth = 109;
    public const int FanIconHeight = 99;
    public const float FanIconDegrees = 18f;
    /// <summary>
    /// Groups digits by thousands and keeps a lone zero: 1234567 gives 1,234,567 and 0 gives 0.
    /// </summary>
    public const string NumberFormat = "{0:###,####,##0}";
    public const string OwnRowColor = "7F4A3D";
    public const string OtherRowColor = "4D7194";
    public const string HiddenIndicatorColor = "405F88";
    public const int VariationBound = 99999;
    public const float CenterSeconds = 0.5f;

    /// <summary>
    /// Indexed by rank minus one, so the order is first, second, third.
    /// </summary>
    private static readonly string[] PodiumColors = ["FFC300", "ACC5CC", "CA8834"];

    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data)
    {
        if (element == null || data is not LeaderBoardScoreModel row || row.Owner is not { } owner) return;
        UIUtils.SetForeignText(element.FindChild("PlayerName", true), owner.userName);
        UIUtils.SetSprite(element.FindChild("Flag", true), GameInterface.FlagsAtlas, owner.countryCode);
        // The board is matched by containment, so a longer id that includes the followers board's
        // name counts too; a null id does not.
        if (row.leaderBoardID?.Contains(SocialManager.FollowersBoard, StringComparison.Ordinal) == true
            && element.FindChild("Icon1", true) is { } icon)
        {
            UIUtils.SetSprite(icon, MainMenuAtlas, FanIcon);
            (icon.Width, icon.Height) = (FanIconWidth, FanIconHeight);
            UIUtils.SetRotation(icon, FanIconDegrees);
        }
        // Levels are stored from zero: a stored 0 shows as 1.
        UIUtils.SetText(element.FindChild("PlayerLevel", true), (object)(owner.level + 1));
        UIUtils.SetText(element.FindChild("Rank", true), (object)Number(row.Rank));
        UIUtils.SetText(element.FindChild("Score", true), (object)Number(row.Score));
        ShowClub(element, owner);
        owner.RegisterAvatar(element.FindChild("ProfilePicture", true));
        ShowIndicator(element.FindChild("FirstIndicator", true), row.Rank);
        // The null check keeps a profile without an id from passing as the player's own when the
        // player's id is null as well.
        ShowBackground(element.FindChild("BG", true), owner.profileID != null
            && owner.profileID == LeaderBoardPreview.PlayerId());
        ShowVariation(element.FindChild("RankVariation", true), owner.dailyRankVariation);
    }

    /// <summary>Opens the owner's profile, unless the owner's identity is not available.</summary>
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (element?.DataContext is not LeaderBoardScoreModel { Owner: { } owner } row) return;
        if (owner.identityIsNotAvailable) return;
        // The profile is bound only if the switch returns a screen.
        UIManager.SwitchScreen(ProfileWindow, (int)UILayer.Default)?.BindData(owner);
        if (Zarn.Debug.Options.CheatsAllowed) Log.Trace("Leaderboard " + row.leaderBoardID);
    }

    /// <summary>Scrolls the list of the window's preview to this row.</summary>
    public static void Center(QRWElement? element)
    {
        // Without a preview or its score zone, nothing scrolls.
        if (UI_Main_Leaderboards_Container1.Preview(element)?.scoreZone is { } zone)
        {
            zone.ScrollTo(element, CenterSeconds);
        }
    }

    internal static string Number(int value) => string.Format(CultureInfo.InvariantCulture, NumberFormat, value);

    private static void ShowClub(QRWElement element, ProfileModel owner)
    {
        element.FindChild("ClubIcon", true)?.BindData(owner.iconDefinition);
        // Only the club name is escaped, so the leading tag still works as mark-up while tags
        // typed into the name do not. An owner without an emblem gets an empty text, which clears
        // the name of an earlier binding.
        string markup = owner.iconDefinition is { } emblem ? "[i]" + UIMarkup.Escape(emblem.clubName) : string.Empty;
        UIUtils.SetForeignMarkup(element.FindChild("ClubName", true), markup);
    }

    // A rank of 0 shows the indicator in whatever colour it had.
    private static void ShowIndicator(QRWElement? indicator, int rank)
    {
        if (indicator == null) return;
        // Shown first, because an earlier binding with a rank above 3 may have hidden it.
        indicator.Visible = true;
        if (rank is >= 1 and <= 3) UIUtils.SetColor(indicator, PodiumColors[rank - 1]);
        else if (rank > 3)
        {
            UIUtils.SetColor(indicator, HiddenIndicatorColor);
            indicator.Visible = false;
        }
    }

    private static void ShowBackground(QRWElement? background, bool own)
    {
        if (background == null) return;
        UIUtils.SetColor(background, own ? OwnRowColor : OtherRowColor);
        // Stopping matters when a row that pulsed for the player is bound to someone else.
        if (own) GameInterface.Instance.PulseToColor(background, 0.3f, 255, 200, 0, 1.5f);
        else GameInterface.Instance.StopPulseToColor(background);
    }

    // A positive variation means the rank number grew since the start of the day: the player went down.
    private static void ShowVariation(QRWElement? holder, int variation)
    {
        if (holder == null) return;
        // Emptied before the range is checked, so a second binding does not stack arrows and an
        // out-of-range variation leaves the holder empty.
        UIUtils.ClearContainer(holder);
        // A variation of 3 picks the down arrow, -3 the up arrow, and 100000 none.
        string? window = variation switch
        {
            0 => "RankVariationStatic",
            >= 1 and <= VariationBound => "RankVariationDown",
            <= -1 and >= -VariationBound => "RankVariationUp",
            _ => null,
        };
        if (window == null || UIUtils.CreateElement(window, holder, false, false) is not { } shown) return;
        if (variation != 0)
        {
            // The arrow gives the direction, so the label drops the sign: -3 shows 3. The bound
            // above keeps out int.MinValue, on which Math.Abs would throw.
            UIUtils.SetText(shown.FindChild("VariationLabel", true), (object)Math.Abs(variation));
        }
    }
}
