using Framework.UI;
using QuorWin;
using Zarn.Platform;

namespace Zarn.Screens;

/// <summary>
/// The three status labels of each social platform on the social panel. A platform the device lacks reads "Null"
/// in red; every call goes through a null check, as the desktop has none of them. Platform user ids are shown,
/// never written to the log.
/// </summary>
public static class SocialStatus
{
    public const string Absent = "Null";

    /// <summary>The platform of a row: "Facebook", "GameCenter" or "GooglePlay".</summary>
    public static SocialInterface? Platform(string row) => row switch
    {
        QRUser.FACEBOOK => QRUser.Facebook,
        QRUser.GAMECENTER => QRUser.GameCenter,
        _ => QRUser.GooglePlay,
    };

    /// <summary>Green when the state holds and red when not; "Null" in red without the platform.</summary>
    public static void ShowState(QRWElement? label, string row, Func<SocialInterface, bool> state)
    {
        if (!DebugPanels.Allowed || label == null) return;
        if (Platform(row) is not { } platform)
        {
            ShowAbsent(label);
            return;
        }
        UIUtils.SetColor(label, state(platform) ? DebugPanels.Green : DebugPanels.Red);
    }

    /// <summary>The platform's user id; "Null" in red without the platform.</summary>
    public static void ShowId(QRWElement? label, string row)
    {
        if (!DebugPanels.Allowed || label == null) return;
        if (Platform(row) is not { } platform) ShowAbsent(label);
        else UIUtils.SetTextSimple(label, platform.GetUserId());
    }

    private static void ShowAbsent(QRWElement label)
    {
        UIUtils.SetTextSimple(label, Absent);
        UIUtils.SetColor(label, DebugPanels.Red);
    }
}
