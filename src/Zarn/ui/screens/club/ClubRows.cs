using System.Globalization;
using Framework.Localization;
using QuorWin;
using Zarn.Game;
using Zarn.Social.Clubs;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>What the club cards, the details and the member rows draw alike: numbers, flags, ranks and names.</summary>
public static class ClubRows
{
    public const string ClubName = "ClubName";
    public const string Score = "Score";
    public const string MemberLabel = "MemberLabel";
    public const string Flag = "Flag";
    public const string IconContainer = "ClubIconContainer";
    public const string Gold = "FFC300";
    public const string Silver = "ACC5CC";
    public const string Bronze = "CA8834";
    public const string Other = "405F88";
    public const string OwnRow = "7F4A3D";
    public const string OtherRow = "4D7194";

    public static string Number(string format, int value) => string.Format(CultureInfo.CurrentCulture, format, value);

    /// <summary>The indicator colour of a place: gold, silver and bronze for the first three.</summary>
    public static string PlaceColor(int rank) => rank switch
    {
        1 => Gold,
        2 => Silver,
        3 => Bronze,
        _ => Other,
    };

    public static void ShowFlag(QRWElement? flag, string? countryCode) =>
        UIUtils.SetSprite(flag, GameInterface.FlagsAtlas, countryCode?.ToLowerInvariant());

    /// <summary>A club card's name, score, members (capped or not), flag and emblem.</summary>
    public static void DrawClub(QRWElement sender, ClubModel club, bool capMembers)
    {
        UIUtils.SetForeignText(UIUtils.FindChild(sender, ClubName), club.name);
        if (UIUtils.FindChild(sender, Score) is { } score) club.RegisterClubScoreLabel(score);
        int members = capMembers ? ClubScreens.CappedMembers(club) : ClubScreens.MemberCount(club);
        UIUtils.SetTextSimple(UIUtils.FindChild(sender, MemberLabel), Number(ClubScreens.MembersFormat, members));
        ShowFlag(UIUtils.FindChild(sender, Flag), club.countryIsoCode);
        if (UIUtils.FindChild(sender, IconContainer) is { } icon)
        {
            UIUtils.ClearContainer(icon);
            ClubManager.Instance.DrawClubIconOnElement(club, icon);
        }
    }

    public static string Text(string key) => LocalizationManager.Instance.Get(key);

    /// <summary>How long ago the profile was last seen, in the largest whole unit.</summary>
    public static string SinceLastConnection(ProfileModel profile)
    {
        TimeSpan since = User.NowUniversal() - profile.lasConnectionTime;
        if (since.TotalMinutes < 1) return Text("Time.JustNow");
        string amount = since.TotalHours < 1 ? (int)since.TotalMinutes + " min"
            : since.TotalDays < 1 ? (int)since.TotalHours + " h"
            : (int)since.TotalDays + " d";
        return string.Format(CultureInfo.CurrentCulture, Text("Time.Ago"), amount);
    }
}
