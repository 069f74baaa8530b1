/*
 * Fills a team's score card from its bound model and plays the animations that the battle screens
 * start by name. Each handler reads the model again from the element's data context, so nothing is
 * cached here and an unbound card stays still. The results run goes from AnimateScore to
 * DisplayKillScore to DisplayObjectiveScore, and the intro run from AnimateScoreIntro to
 * DisplayIntroScore to that same last step. Steps are chained by delayed calls, so each delay has
 * to outlast the count before it. Win, Lose and Draw are separate endings that the caller picks.
 */
using Framework.QuorScript;
using Framework.UI;
using Online.Match;
using QuorData;
using QuorWin;
using Vexel.Tweening;
using Zarn.Battle;
using Zarn.Game;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>
/// The card of one team in the battle's intro and results ("TeamScoreCard"): name, points, trophies, level, flag
/// and club emblem, in the colour of its side. The screens that create it drive its animations by name. It reads
/// its bound <see cref="OpponentModel"/> and never writes it; with other data every handler does nothing.
/// </summary>
[QuorScriptClass]
public static partial class UI_Main_TeamScoreCard_ScoreCard
{
    public const string Window = "TeamScoreCard";
    /// <summary>
    /// These names are looked up at run time; nameof keeps each one equal to its method when that
    /// method is renamed.
    /// </summary>
    public const string AnimateScoreCall = nameof(AnimateScore);
    public const string AnimateScoreIntroCall = nameof(AnimateScoreIntro);
    public const string WinCall = nameof(Win);
    public const string LoseCall = nameof(Lose);
    public const string DrawCall = nameof(Draw);
    public const string DisplayTrophiesGainCall = nameof(DisplayTrophiesGain);
    public const string AnimateTrophiesGainCall = nameof(AnimateTrophiesGain);

    public const string OwnSideColor = "0080FF";
    public const string OtherSideColor = "FE0146";
    public const string FlagsAtlas = GameInterface.FlagsAtlas;

    public const string PlayerName = "PlayerName";
    public const string Score = "Score";
    public const string TrophyScoreContainer = "TrophyScoreContainer";
    public const string LevelLabel = "LevelLabel";
    public const string Flag = "Flag";
    public const string ClubIcon = "ClubIcon";
    public const string Background = "BG";
    // The layout's own spelling, which the card's lookups must match.
    public const string LevelContainer = "LevelCotnainer";
    public const string ZarnContainer = "ZarnContainer";
    public const string WinnerLabel = "WinnerLabel";

    /// <summary>Kill coins in one row of <see cref="ZarnContainer"/>.</summary>
    public const int CoinsPerRow = 10;

    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        if (sender == null || data is not OpponentModel team) return;
        UIUtils.SetText(Child(sender, PlayerName), (object?)team.userName);
        UIUtils.SetText(Child(sender, Score), (object)team.startingPoints);
        QRWElement? trophyBox = Child(sender, TrophyScoreContainer);
        // The id "Score" is used twice in the layout, so this search starts inside the trophy box
        // to reach the trophy figure rather than the points label.
        UIUtils.SetText(trophyBox?.FindChild(Score, true), (object)team.userTrophies);
        // The stored level counts from zero: a userLevel of 0 is shown as 1.
        UIUtils.SetText(Child(sender, LevelLabel), "{0}", team.userLevel + 1);
        UIUtils.SetSprite(Child(sender, Flag), FlagsAtlas, team.countryCode);
        Child(sender, ClubIcon)?.BindData(team.iconDefinition);
        // This only ever turns the box on; in other battle types its visibility stays as it was.
        if (trophyBox != null && IsRanked()) trophyBox.Visible = true;
        string color = SideColor(team.side);
        UIUtils.SetColor(Child(sender, Background), color);
        UIUtils.SetColor(Child(sender, LevelContainer), color);
    }

    /// <summary>"0080FF" for the local player's side, "FE0146" for the other.</summary>
    public static string SideColor(TEAM_SIDE side) =>
        side == NetworkManager.Instance.localPlayerSide ? OwnSideColor : OtherSideColor;

    /// <summary>
    /// Needs no check of its own, since DisplayKillScore tests the sender and its team when the
    /// delay ends.
    /// </summary>
    public static void AnimateScore(QRWElement? sender, float delay) =>
        ScriptUtils.CallDelayed(delay, sender, nameof(DisplayKillScore), []);

    public static void AnimateScoreIntro(QRWElement? sender, float delay)
    {
        if (sender == null || Team(sender) == null) return;
        // Zeroed before the delay, because binding has already written the starting points and
        // they would show until the count begins.
        UIUtils.SetText(Child(sender, Score), (object)0);
        ScriptUtils.CallDelayed(delay, sender, nameof(DisplayIntroScore), []);
    }

    public static void DisplayIntroScore(QRWElement? sender)
    {
        if (sender == null || Team(sender) is not { } team) return;
        PulseWhite(sender);
        GameInterface.Instance.TweenLabelValue(Child(sender, Score), 0f, team.startingPoints, 0.5f, 0);
        // The count above takes 0.5 s, so the next one starts 0.1 s after it ends and the two
        // don't drive the label together.
        ScriptUtils.CallDelayed(0.6f, sender, nameof(DisplayObjectiveScore), []);
    }

    /// <summary>The points lost through deaths come off, never below 0; the kill coins are laid out at once.</summary>
    public static void DisplayKillScore(QRWElement? sender)
    {
        if (sender == null || Team(sender) is not { } team) return;
        PulseWhite(sender);
        // With 100 starting points and a penalty of 150 this is 0, so the label stops at 0 instead
        // of -50.
        int afterDeaths = Math.Max(0, team.startingPoints - team.PenaltyPointsForDeath);
        GameInterface.Instance.TweenLabelValue(Child(sender, Score), team.startingPoints, afterDeaths, 0.3f, 0);
        ScriptUtils.CallDelayed(0.6f, sender, nameof(DisplayObjectiveScore), []);
        DisplayZarn(sender, team.numberOfZarn);
    }

    /// <summary>Counts to the final points from the unclamped points after deaths, which may be negative.</summary>
    public static void DisplayObjectiveScore(QRWElement? sender)
    {
        if (sender == null || Team(sender) is not { } team) return;
        // In that same case this count starts at -50, though the label last showed 0; without
        // clamping, both values agree.
        float from = team.startingPoints - team.PenaltyPointsForDeath;
        GameInterface.Instance.TweenLabelValue(Child(sender, Score), from, team.finalScore, 0.3f, 0);
    }

    public static void Win(QRWElement? sender)
    {
        if (sender == null || Team(sender) == null) return;
        // Clears the kill coins that DisplayKillScore laid out, before the card grows and moves.
        HideZarn(sender);
        GameInterface.Instance.PulseToColor(Child(sender, Background), 0.3f, 255, 255, 0, 0.6f);
        UIAnimation.TweenScale(sender, 1f, 1.15f, 0.5f).SetEase(Ease.Linear);
        UIAnimation.TweenY(sender, 10f, 0.3f).SetEase(Ease.OutBack);
        // The card's own animation is already running here, so a layout without the label loses
        // only the label and its glare.
        if (Child(sender, WinnerLabel) is not { } label) return;
        label.Visible = true;
        GameInterface.Instance.ShowGlare(label, 0.5f, 0f, 0f, 3f, "FFFF00");
    }

    public static void Lose(QRWElement? sender)
    {
        if (sender == null || Team(sender) == null) return;
        UIAnimation.TweenScale(sender, 1f, 0.98f, 1.2f).SetEase(Ease.Linear);
        UIAnimation.TweenY(sender, -1000f, 0.5f).SetEase(Ease.InExpo);
        UIAnimation.TweenAlpha(sender, 0f, 5f);
    }

    public static void Draw(QRWElement? sender)
    {
        if (sender == null || Team(sender) == null) return;
        UIAnimation.TweenShake(sender, new Vexel.Vector3(50f, 50f, 0f), 0.5f, true);
    }

    /// <summary>
    /// Gives null for a missing context or one of another type, which is what the handlers' guards
    /// rely on.
    /// </summary>
    private static OpponentModel? Team(QRWElement sender) => sender.DataContext as OpponentModel;

    private static QRWElement? Child(QRWElement sender, string id) => UIUtils.FindChild(sender, id);

    /// <summary>
    /// Any null along the chain fails the pattern, so having no user or no active battle counts as
    /// unranked.
    /// </summary>
    private static bool IsRanked() =>
        User.Instance?.activeBattle?.data?.type is BattleType.NORMAL or BattleType.NORMAL_OFFLINE;

    private static void PulseWhite(QRWElement sender) =>
        GameInterface.Instance.PulseToColor(Child(sender, Background), 0.1f, 255, 255, 255, 0.4f);
}
