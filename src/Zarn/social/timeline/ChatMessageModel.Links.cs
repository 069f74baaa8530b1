using System.Text.Json.Serialization;
using Framework.Core;
using Framework.UI;
using QuorWin;
using Vexel.UI;
using Zarn.UI;

namespace Zarn.Social;

// Links in a message's text: found, underlined by the game, and opened only once the player saw the address.
public sealed partial class ChatMessageModel
{
    /// <summary>The title of the pop-up that shows a link's address before it opens.</summary>
    public const string OpenLinkTitle = "Timeline.OpenLink";

    private const string LinkOpen = "[u]";
    private const string LinkClose = "[/u]";

    // The text as its author typed it, kept once the scan turned the shown text into the game's mark-up.
    private string? _typedMessage;

    /// <summary>The text as its author typed it, whether or not links were marked in it.</summary>
    [JsonIgnore]
    public string? TypedMessage => _typedMessage ?? message;

    /// <summary>
    /// Marks the links of <see cref="message"/>: every word that starts with "http://" or "https://" (in any
    /// letter case) is underlined and the last one is kept in <see cref="clickableURL"/>, as typed. The shown
    /// text becomes mark-up in which the author's words are escaped, so only the game's underline applies; a
    /// second scan changes nothing.
    /// </summary>
    public void ScanMessageForURL()
    {
        if (_typedMessage != null || string.IsNullOrEmpty(message)) return;
        string typed = message;
        // Most lines hold no link and nothing to escape: their mark-up is the text itself.
        if (!typed.Contains('[') && !typed.Contains("http", StringComparison.OrdinalIgnoreCase))
        {
            _typedMessage = typed;
            return;
        }
        string[] words = typed.Split(' ');
        Builder.Clear();
        for (int i = 0; i < words.Length; i++)
        {
            if (i > 0) Builder.Append(' ');
            string word = words[i];
            if (IsLink(word))
            {
                // Kept as typed: the path of a link is case-sensitive (a video id), only its scheme is not.
                clickableURL = word;
                Builder.Append(LinkOpen).Append(UIMarkup.Escape(word)).Append(LinkClose);
            }
            else Builder.Append(UIMarkup.Escape(word));
        }
        _typedMessage = typed;
        message = Builder.ToString();
    }

    /// <summary>
    /// Shows the address of <see cref="clickableURL"/> in a pop-up and opens it through the system only when the
    /// player confirms. Only absolute http and https addresses are offered; anything else is refused and logged.
    /// </summary>
    public void OpenClickableURL()
    {
        string? link = clickableURL;
        if (!Uri.TryCreate(link, UriKind.Absolute, out Uri? address) || address.Scheme is not ("http" or "https"))
        {
            Log.Warning("Link not opened: only http and https addresses are");
            return;
        }
        GameInterface ui = GameInterface.Instance;
        ui.OpenPopupOkCancel(OpenLinkTitle, string.Empty, () => ui.OpenURL(link), null);
        // The address is the author's text: shown exactly as it will open.
        QRWElement? description = UIManager.Get(GameInterface.GenericPopupWindow)?.FindChild("Description", true);
        UIUtils.SetForeignText(description, link);
    }

    private static bool IsLink(string word) =>
        word.StartsWith("http://", StringComparison.OrdinalIgnoreCase)
        || word.StartsWith("https://", StringComparison.OrdinalIgnoreCase);
}
