using Framework.QuorScript;
using QuorWin;
using System.Globalization;
using Online;
using Zarn.Social.Clubs;

namespace Zarn.Screens;

/// <summary>How many members are online, the player included, of all the club's members.</summary>
[QuorScriptClass]
public static class UI_Main_ClubChat_ClubJoin1_BG_OnlineMember
{
    public const string OnlinesKey = "MainMenu.Onlines";

    public static void OnInit(QRWElement? sender, QRWContainer? window = null) => Show(sender);

    public static void OnActivated(QRWElement? sender, QRWContainer? window = null) => Show(sender);

    /// <summary>"N/M Onlines": the members the club's record lists, the online counted among them; a club whose
    /// record lists none counts its member records and the player. A club with neither keeps the label.</summary>
    public static void Show(QRWElement? sender)
    {
        if (ClubManager.Instance.clubModel is not { } club) return;
        (int online, int members) = Count(club, ClubManager.OwnProfileId());
        if (members <= 0) return;
        UIUtils.SetTextSimple(sender, string.Format(CultureInfo.CurrentCulture, "{0}/{1} {2}",
            online, members, ClubRows.Text(OnlinesKey)));
    }

    // The member records download after the club's own record: counting them against themselves showed more
    // online than members ("2/1") until they came, so the record's list is the whole and the records only say
    // who of it is online. The player reading this is online, seen recently or not.
    private static (int Online, int Members) Count(ClubModel club, string? me)
    {
        if (club.playerGroup?.Members is { Count: > 0 } listed)
        {
            int online = 0;
            foreach (GroupMember member in listed)
            {
                if (member.ProfileId == me || club.IsMemberOnline(member.ProfileId)) online++;
            }
            return (Math.Min(online, listed.Count), listed.Count);
        }
        bool unlisted = me != null && !club.clubMemberModels.ContainsKey(me);
        int seen = club.GetNumberOfMemberOnline() + (me != null && !club.IsMemberOnline(me) ? 1 : 0);
        int all = club.clubMemberModels.Count + (unlisted ? 1 : 0);
        return (Math.Min(seen, all), all);
    }
}
