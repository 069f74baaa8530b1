using Framework.QuorScript;
using QuorWin;
using Zarn.Game;
using Zarn.Social;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The own bio: typed through the keyboard; an empty text clears it. Each change uploads the profile.
/// </summary>
[QuorScriptClass]
public static class UI_Main_PlayerInfosStats_ScrollArea_Bio
{
    public const string BioLabel = "BioLabel";

    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        if (User.Instance?.bio is { Length: > 0 } bio) Show(element, bio);
    }

    public static void OnClick(QRWElement? element, QRWContainer? window = null) =>
        SocialScreenConventions.OpenKeyboard(element);

    public static void OnSubmit(QRWElement? element, string? str)
    {
        if (User.Instance is not { } player) return;
        player.bio = str ?? string.Empty;
        Show(element, player.bio);
        GameInterface.Instance.RefreshPlayerName();
        SocialManager.Instance.NeedToRefreshPlayerProfileOnline(false);
    }

    public static void OnCancel(QRWElement? element) { }

    // The player's own words: shown as typed, never read as a text key or mark-up.
    private static void Show(QRWElement? element, string bio) =>
        UIUtils.SetForeignText(element?.FindChild(BioLabel, true), bio);
}
