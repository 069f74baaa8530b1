/*
 * Decides when the player is due one of the game's automatic mails. Each ShallSend method checks
 * its conditions, returns without effect when one fails, and otherwise hands over to a sender of
 * the same class, which builds and registers the mail. Trophy counts, finished tutorial steps,
 * club membership and past purchase times are the inputs. The purchase reminder has no tutorial
 * step and may come again, held back by a time gap and by a pending mail with the same objective.
 */
using QuorData;
using Zarn.Game;
using Zarn.Social.Clubs;

namespace Zarn.Social;

// The conditions of the automatic mails: each tests and, when it holds, writes its mail. Finished tutorial steps
// mark what may come only once. Nothing calls them yet.
public sealed partial class MailManager
{
    public const string FirstMailRewardStep = "FirstMailReward";
    public const string FirstDoubleMondayStep = "FirstDoubleMonday";
    public const string RateAppFirstMailStep = "RateAppFirstMail";
    public const string LikeFacebookPageMailStep = "LikeFacebookPageMail";
    public const string MissionJoinAClubStep = "MissionJoinAClub";
    public const string RateTheGameTest = "minTrophiesToRequestRateTheGame";

    private static readonly TimeSpan PurchaseMailGap = TimeSpan.FromHours(48);

    /// <summary>
    /// Without a user the count is 0, so the fixed trophy thresholds below are not met.
    /// </summary>
    private static int Trophies => User.Instance?.trophies ?? 0;

    private static bool Finished(string step) => TutorialManager.Instance.TutorialIsFinished(step);

    public void ShallSendARewardMail()
    {
        if (Finished(FirstMailRewardStep) || Trophies < 30) return;
        // The step goes along as an argument because the sender finishes it itself before
        // delivering.
        SendTovinTeamReward(CurrencyType.DIAMOND, 10, null, FirstMailRewardStep);
    }

    public void ShallSendMondayMail()
    {
        if (User.Now().DayOfWeek != DayOfWeek.Monday || Finished(FirstDoubleMondayStep)) return;
        SendDoubleMondayMail();
        TutorialManager.Instance.FinishTutorial(FirstDoubleMondayStep);
    }

    public void ShallSendPleaseRateApp()
    {
        if (Finished(RateAppFirstMailStep)) return;
        // The cast drops the fraction, so 49.9 asks for 49 trophies. Without a user both sides are
        // 0 and the check passes.
        int least = (int)(User.Instance?.StartABTestingValue(RateTheGameTest, -1) ?? 0f);
        if (Trophies < least) return;
        TutorialManager.Instance.FinishTutorial(RateAppFirstMailStep);
        SendPleaseRateUs();
    }

    public void ShallSendLikeFacebookPage()
    {
        if (Finished(LikeFacebookPageMailStep) || Trophies < 150) return;
        TutorialManager.Instance.FinishTutorial(LikeFacebookPageMailStep);
        SendPleaseLikeUs();
    }

    public void ShallSendJoinAclub()
    {
        if (Finished(MissionJoinAClubStep) || Trophies < 130 ||
            !string.IsNullOrEmpty(ClubManager.Instance.playerGroupID))
        {
            return;
        }
        TutorialManager.Instance.FinishTutorial(MissionJoinAClubStep);
        // 43,200 seconds is twelve hours.
        SendMissionMail("joinAClub", 43_200);
    }

    public void ShallSendMakePurchase()
    {
        DateTime now = User.Now();
        // With no user the date is the default, year 1, so the gap since the last purchase counts
        // as long past.
        DateTime lastPurchase = User.Instance?.lastTimeYouMadeAPurchase ?? default;
        // Exactly 48 hours still refuses; the gap must be exceeded for both the last reminder and
        // the last purchase.
        if (Trophies < 40 || now - lastTimeYouPushMakePurchaseMail <= PurchaseMailGap ||
            now - lastPurchase <= PurchaseMailGap || GetNumberMailWithSimilarObjective(ThreePurchasesObjective) > 0)
        {
            return;
        }
        SendMakePurchase();
    }
}
