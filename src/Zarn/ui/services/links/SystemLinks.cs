/*
 * Sends web addresses, support mails and friend invitations out of the game through the
 * interface's URL opener, clipboard and share sheet. The ready-made mail methods go through
 * SendMail, which builds a mailto address and hands it to OpenURL, so web links and mails pass the
 * same scheme check. No state is kept here beyond the reference to the interface.
 */
using System.Globalization;
using System.Net;
using Framework.AssetManagement.Patch;
using Framework.Core;
using Vexel;

namespace Zarn.UI;

/// <summary>Links, support mails and the friend code's share: what leaves the game for the system.</summary>
internal sealed class SystemLinks
{
    private readonly GameInterface _ui;

    public SystemLinks(GameInterface ui) => _ui = ui;

    public void OpenURL(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? address)
            || address.Scheme is not ("http" or "https" or "mailto"))
        {
            Log.ErrorCategory("GameInterface", "Not opened: only http, https and mailto addresses are");
            return;
        }
        _ui.UrlOpener.Open(address);
    }

    /// <summary>
    /// UrlEncode writes a space as "+", which a mailto address would show literally, so "a b" goes
    /// through "a+b" to "a%20b". A plus in the text is already "%2B" by then and survives the
    /// replacement.
    /// </summary>
    public string MyEscapeURL(string url) => WebUtility.UrlEncode(url ?? string.Empty).Replace("+", "%20");

    public void SendMail(string subject, string introText)
    {
        string escapedSubject = MyEscapeURL(string.Format(CultureInfo.InvariantCulture, "[{0}] {1}", "", subject));
        string player = string.Format(CultureInfo.InvariantCulture,
            "{0}\r\nID:{1} \r\nVersion:{2}-{3}-{4}\r\n Platform:{5} ", _ui.PlayerProfile?.userName, _ui.ProfileId(),
            AppVersion.VersionName, AppVersion.VersionBuild, PatchManager.Instance?.Version ?? 0, Application.platform);
        string body = MyEscapeURL(string.Format(CultureInfo.InvariantCulture, "Dear Support, \r\n {0}  \r\n  \r\n {1}",
            introText, player));
        // Both texts are escaped before they are joined, or an "&" in the player's name would end
        // the body early.
        OpenURL("mailto:" + _ui.Links.SupportMail + "?subject=" + escapedSubject + "&body=" + body);
    }

    public void SendSupportEmail() => SendMail("[ZARN] Bugs or feedback!", "I need your help, this is my issue:");

    public void SendSupportEmailQuestions() => SendMail("Question", "I need your help, this is my question:");

    public void SendSupportEmailPurchase() => SendMail("Purchase issue", "I need your help, this is my issue:");

    public void SendFeedbackMail() => SendMail("Feedback", string.Format(CultureInfo.InvariantCulture,
        "This is how I think you can improve {0}:", Application.productName));

    public void NativeShareFriendCode()
    {
        string code = _ui.ShortFriendCode() ?? string.Empty;
        _ui.Clipboard?.SetText(code);
        string splash = _ui.EnsureImageExists("UI/ZarnSplash.png");
        string site = _ui.Links.ProductWebSite;
        _ui.ShareSheet.Share(new ShareRequest("Download ZARN " + site + " and add me as a friend: " + code, splash,
            site, "ZARN", "text/html", false, "Select sharing app"));
    }

    public void NativeShareApp()
    {
    }

    public void ShareGIF() =>
        Log.ErrorCategory("GameInterface", "GIF sharing is disabled: the GIF-sharing service is not enabled");
}
