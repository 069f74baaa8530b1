using System.Globalization;
using System.Net;
using Framework.AssetManagement.Patch;
using Framework.Core;
using Framework.QuorScript;
using Vexel;

namespace Zarn.UI;

// Links, support mails and the friend code's share: what leaves the game for the system.
public sealed partial class GameInterface
{
    private InterfaceLinks? _links;
    private IClipboard? _clipboard;

    /// <summary>The system clipboard: the render back end's own when it has one.</summary>
    [ScriptHidden]
    public IClipboard? Clipboard
    {
        get => _clipboard ?? Engine.Current?.RenderBackend as IClipboard;
        set => _clipboard = value;
    }

    /// <summary>The support mail address, product web site and capture share link.</summary>
    [ScriptHidden]
    public InterfaceLinks Links
    {
        get => _links ??= InterfaceLinks.FromSettings(Environment.GetEnvironmentVariable);
        set => _links = value;
    }

    /// <summary>Where addresses are opened; the desktop's default handler unless replaced.</summary>
    [ScriptHidden]
    public IUrlOpener UrlOpener { get; set; } = new SystemUrlOpener();

    /// <summary>The backend profile id of the player; the composition root installs it.</summary>
    [ScriptHidden]
    public Func<string?> ProfileId { get; set; } = static () => null;

    /// <summary>The player's short friend code; the composition root installs it.</summary>
    [ScriptHidden]
    public Func<string?> ShortFriendCode { get; set; } = static () => null;

    /// <summary>
    /// Hands the address to the system's default handler. Only absolute http, https and mailto addresses are
    /// opened: anything else (a file, another program's scheme) is refused and logged.
    /// </summary>
    public void OpenURL(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? address)
            || address.Scheme is not ("http" or "https" or "mailto"))
        {
            Log.ErrorCategory("GameInterface", "Not opened: only http, https and mailto addresses are");
            return;
        }
        UrlOpener.Open(address);
    }

    /// <summary>Escapes the text for form data, a space becoming %20 rather than +.</summary>
    public string MyEscapeURL(string url) => WebUtility.UrlEncode(url ?? string.Empty).Replace("+", "%20");

    /// <summary>Opens a mail to support with the subject and the intro text above the player's details.</summary>
    public void SendMail(string subject, string introText)
    {
        string escapedSubject = MyEscapeURL(string.Format(CultureInfo.InvariantCulture, "[{0}] {1}", "", subject));
        string player = string.Format(CultureInfo.InvariantCulture,
            "{0}\r\nID:{1} \r\nVersion:{2}-{3}-{4}\r\n Platform:{5} ", PlayerProfile?.userName, ProfileId(),
            AppVersion.VersionName, AppVersion.VersionBuild, PatchManager.Instance?.Version ?? 0, Application.platform);
        string body = MyEscapeURL(string.Format(CultureInfo.InvariantCulture, "Dear Support, \r\n {0}  \r\n  \r\n {1}",
            introText, player));
        OpenURL("mailto:" + Links.SupportMail + "?subject=" + escapedSubject + "&body=" + body);
    }

    public void SendSupportEmail() => SendMail("[ZARN] Bugs or feedback!", "I need your help, this is my issue:");

    public void SendSupportEmailQuestions() => SendMail("Question", "I need your help, this is my question:");

    public void SendSupportEmailPurchase() => SendMail("Purchase issue", "I need your help, this is my issue:");

    public void SendFeedbackMail() => SendMail("Feedback", string.Format(CultureInfo.InvariantCulture,
        "This is how I think you can improve {0}:", Application.productName));

    /// <summary>Puts the friend code on the clipboard and shares it with the splash picture and the web site.
    /// </summary>
    public void NativeShareFriendCode()
    {
        string code = ShortFriendCode() ?? string.Empty;
        Clipboard?.SetText(code);
        string splash = EnsureImageExists("UI/ZarnSplash.png");
        string site = Links.ProductWebSite;
        ShareSheet.Share(new ShareRequest("Download ZARN " + site + " and add me as a friend: " + code, splash, site,
            "ZARN", "text/html", false, "Select sharing app"));
    }

    /// <summary>Does nothing.</summary>
    public void NativeShareApp()
    {
    }

    /// <summary>Logs that GIF sharing is off.</summary>
    public void ShareGIF() =>
        Log.ErrorCategory("GameInterface", "GIF sharing is disabled: the GIF-sharing service is not enabled");
}
