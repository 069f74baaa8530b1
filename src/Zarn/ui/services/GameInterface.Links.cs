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
    public void OpenURL(string? url) => _systemLinks.OpenURL(url);

    /// <summary>Escapes the text for form data, a space becoming %20 rather than +.</summary>
    public string MyEscapeURL(string url) => _systemLinks.MyEscapeURL(url);

    /// <summary>Opens a mail to support with the subject and the intro text above the player's details.</summary>
    public void SendMail(string subject, string introText) => _systemLinks.SendMail(subject, introText);

    public void SendSupportEmail() => _systemLinks.SendSupportEmail();

    public void SendSupportEmailQuestions() => _systemLinks.SendSupportEmailQuestions();

    public void SendSupportEmailPurchase() => _systemLinks.SendSupportEmailPurchase();

    public void SendFeedbackMail() => _systemLinks.SendFeedbackMail();

    /// <summary>Puts the friend code on the clipboard and shares it with the splash picture and the web site.
    /// </summary>
    public void NativeShareFriendCode() => _systemLinks.NativeShareFriendCode();

    /// <summary>Does nothing.</summary>
    public void NativeShareApp() => _systemLinks.NativeShareApp();

    /// <summary>Logs that GIF sharing is off.</summary>
    public void ShareGIF() => _systemLinks.ShareGIF();
}
