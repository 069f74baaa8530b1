using Framework.QuorScript;
using QuorWin;
using System.Globalization;
using Zarn.Social.Clubs;

namespace Zarn.Screens;

/// <summary>How many members are online, the player included, of all the club's members.</summary>
[QuorScriptClass]
public static class UI_Main_ClubChat_ClubJoin1_BG_OnlineMember
{
    public const string OnlinesKey = "MainMenu.Onlines";

    public static void OnInit(QRWElement? sender, QRWContainer? window = null) => Show(sender);

    public static void OnActivated(QRWElement? sender, QRWContainer? window = null) => Show(sender);

    /// <summary>"N/M Onlines"; a club without member records keeps the label as it is.</summary>
    public static void Show(QRWElement? sender)
    {
        if (ClubManager.Instance.clubModel is not { } club) return;
        int members = club.clubMemberModels.Count;
        if (members <= 0) return;
        // The player is online while reading this; their own record, when recent, is already among the online.
        int online = club.GetNumberOfMemberOnline();
        if (!club.IsMemberOnline(ClubManager.OwnProfileId())) online++;
        UIUtils.SetTextSimple(sender, string.Format(CultureInfo.CurrentCulture, "{0}/{1} {2}",
            online, members, ClubRows.Text(OnlinesKey)));
    }
}
