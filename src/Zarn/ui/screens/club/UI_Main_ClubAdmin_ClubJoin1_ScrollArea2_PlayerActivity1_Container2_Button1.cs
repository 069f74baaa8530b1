using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Zarn.Game;
using Zarn.Social.Clubs;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>
/// The club goal: only the leader may set one, when no challenge runs and none was started too recently. The
/// leader is found under the player's backend id, as every other role check does.
/// </summary>
[QuorScriptClass]
public static class UI_Main_ClubAdmin_ClubJoin1_ScrollArea2_PlayerActivity1_Container2_Button1
{
    public const string GoalWindow = "ClubSelectGoal";
    public const string GoalTutorial = "SetClubGoal";
    public const string NewLabel = "NewLabel";
    public const string Notif = "GoalNotif";
    public const string TimerLabel = "GoalTimer";

    public static void OnInit(QRWElement? sender, QRWContainer? window = null)
    {
        if (sender == null) return;
        ClubManager clubs = ClubManager.Instance;
        ClubModel? club = clubs.clubModel;
        bool dimmed = club == null || UI_Main_ClubAdmin_ClubJoin1.OwnRole() != ClubModel.LeaderRank
            || club.activeChallengeModel != null
            || clubs.timerRestrictStartNewChallenge != null;
        if (dimmed) sender.Opacity = UI_Main_ClubAdmin_ClubJoin1.Dimmed;
        else if (sender.FindChild(NewLabel, true) is { } fresh)
        {
            fresh.Visible = !TutorialManager.Instance.TutorialIsFinished(GoalTutorial);
        }
        if (clubs.timerRestrictStartNewChallenge is { } timer)
        {
            if (sender.Parent?.FindChild(TimerLabel, false) is { } label)
            {
                timer.RegisterTimerLabel(new TimerLabelElement(label));
            }
        }
        else ClubAdminButtons.Attract(sender, Notif);
    }

    public static void OnClick(QRWElement? sender, QRWContainer? window = null)
    {
        if (sender == null) return;
        // The role is the one the member table holds for the backend id; the legacy login's id is another id,
        // absent on a fresh install, and would never find the leader.
        if (sender.Opacity == 1f && ClubManager.Instance.clubModel != null
            && UI_Main_ClubAdmin_ClubJoin1.OwnRole() == ClubModel.LeaderRank)
        {
            UIManager.SwitchScreen(GoalWindow, 0);
        }
        else sender.Opacity = UI_Main_ClubAdmin_ClubJoin1.Dimmed;
    }
}
