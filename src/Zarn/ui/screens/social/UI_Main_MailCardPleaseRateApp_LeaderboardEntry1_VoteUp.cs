using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Zarn.Game;
using Zarn.Platform;

namespace Zarn.Screens;

/// <summary>The rating card's answer that the player liked the game: its screen, the opinion logged once-only.
/// The rating mail stays.</summary>
[QuorScriptClass]
public static class UI_Main_MailCardPleaseRateApp_LeaderboardEntry1_VoteUp
{
    public const string Screen = "PleaseRateNow";
    public const string Opinion = "good";
    public const string RatingEvent = "UserRating";
    public const string Step = "UserLikeApp";

    public static void OnClick(QRWElement? sender, QRWContainer? window = null)
    {
        if (sender == null) return;
        UIManager.SwitchScreen(Screen, 0)?.FindChild(0)?.BindData(sender.DataContext);
        TrackingManager.LogEvent(UI_Main_MailCardPleaseRateApp_LeaderboardEntry1_VoteUp.RatingEvent,
            new Dictionary<string, object?> { ["opinion"] = Opinion });
        TutorialManager.Instance.FinishTutorial(Step);
    }
}
