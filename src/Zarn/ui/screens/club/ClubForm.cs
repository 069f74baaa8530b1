using Framework.Localization;
using QuorWin;
using Vexel;
using Zarn.Game;
using Zarn.Social.Clubs;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>
/// The creation form's shared rules: the draft it edits, edit mode, the pulses that lead the player from field
/// to field, and the required trophies in steps of 1,500.
/// </summary>
public static class ClubForm
{
    public const string NameContainer = "NameContainer";
    public const string DescriptionContainer = "DescriptionContainer";
    public const string NameEditIcon = "NameEditIcon";
    public const string DescriptionEditIcon = "DescriptionEditIcon";
    public const string IconPulseTarget = "ClanIconHolder";
    public const string EditName = "EditName";
    public const string CreateButton = "CreateButton";
    public const string UpdateButton = "UpdateButton";
    public const string PolicyLabel = "PolicyLabel";
    public const string RequiredPointLabel = "RequiredPointLabel";
    public const string RequiredPointKey = "requiredPoint";
    public const string InvitationOnlyKey = "MainMenu.InvitationOnly";
    public const string OpenToAllKey = "MainMenu.OpenToAll";
    public const string MissingInfosKey = "MainMenu.CompleteMissingInfos";
    public const int TrophyStep = 1_500;

    /// <summary>The last requirement that can still be raised: the ceiling is 45,000.</summary>
    public const int LastRaisable = 44_999;

    public const float PulseSeconds = 0.5f;
    public const float PulseForSeconds = 3f;
    public static readonly Color32 GuideColor = new(125, 190, 255, 255);
    public static readonly Color32 MissingColor = new(255, 0, 0, 255);

    /// <summary>The club being founded or edited; a fresh one with a random emblem when there is none.</summary>
    public static ClubModel Draft() => ClubEmblemRows.Draft();

    /// <summary>The draft is the player's own club.</summary>
    public static bool IsEditing()
    {
        ClubManager clubs = ClubManager.Instance;
        return clubs.clubModel != null && ReferenceEquals(clubs.clubInCreation, clubs.clubModel);
    }

    public static void Pulse(QRWElement? element, Color32 color) =>
        GameInterface.Instance.PulseToColor(element, PulseSeconds, color, PulseForSeconds);

    public static QRWElement? Find(QRWElement? sender, string id) => ClubScreens.InRoot(sender, id);

    public static string Text(string key) => LocalizationManager.Instance.Get(key);

    /// <summary>The requirement one step lower; never below 0.</summary>
    public static int Lowered(int? current)
    {
        int v = current ?? 0;
        // A requirement that is not a whole number of steps still stops at 0 rather than going negative.
        return v >= 1 ? Math.Max(0, v - TrophyStep) : v;
    }

    /// <summary>The requirement one step higher, staying below the player's trophies and the ceiling.</summary>
    public static int Raised(int? current, int trophies)
    {
        if (current is not { } v) return trophies > TrophyStep ? TrophyStep : 0;
        return v <= LastRaisable && trophies > v + TrophyStep ? v + TrophyStep : v;
    }

    public static int PlayerTrophies() => User.Instance?.trophies ?? 0;

    /// <summary>The value the form keeps on its root window, mirrored into the draft and its label.</summary>
    public static void SetRequirement(QRWElement? sender, int value)
    {
        Draft().minTrophies = value;
        sender?.RootWindow?.Set(RequiredPointKey, value);
        ShowRequirement(Find(sender, RequiredPointLabel), value);
    }

    public static int? Requirement(QRWElement? sender) => sender?.RootWindow?.Get(RequiredPointKey) as int?;

    public static void ShowRequirement(QRWElement? label, int value) =>
        UIUtils.SetTextSimple(label, string.Format(System.Globalization.CultureInfo.CurrentCulture,
            ClubScreens.NumberFormat, value));

    public static void ShowPolicy(QRWElement? label) =>
        UIUtils.SetTextSimple(label, Text(Draft().isPublic ? OpenToAllKey : InvitationOnlyKey));
}
