using Framework.QuorScript;
using QuorWin;
using Zarn.Social.Clubs;

namespace Zarn.Screens;

/// <summary>The club's boosters page: a card per booster and the top contributors.</summary>
[QuorScriptClass]
public static class UI_Main_ClubBooster_Container1
{
    public const string BoosterZone = "BoosterZone";
    public const string TopContributors = "TopContributors";

    public static void OnInit(QRWElement? sender, QRWContainer? window = null)
    {
        if (sender == null) return;
        ClubManager clubs = ClubManager.Instance;
        if (clubs.clubModel is { } club && sender.FindChild(BoosterZone, true) is { } zone)
        {
            UIUtils.ClearContainer(zone);
            club.FillAllClubBoosterModel(zone);
        }
        // Members' names are their own text: escaped by the manager, shown as mark-up.
        UIUtils.SetForeignMarkup(sender.FindChild(TopContributors, true), clubs.GetTopContributorForBooster());
    }
}
