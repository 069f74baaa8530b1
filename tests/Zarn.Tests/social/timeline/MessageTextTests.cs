/*
 * Checks what players see of text that others wrote. Messages are bound to real labels, and the
 * widget's markup is parsed back into spans, so the assertions compare drawn characters,
 * underlines and colours instead of raw markup. Link tests go from ScanMessageForURL, which fills
 * clickableURL, to OpenClickableURL, which shows the address in a pop-up, and a recording opener
 * collects what is opened after the button click.
 */
using Framework.QuorWin;
using Framework.UI;
using QuorWin;
using Vexel;
using Vexel.UI;
using Zarn.Social;
using Zarn.Tests.ui.services;
using Zarn.UI;

namespace Zarn.Tests.social.timeline;

/// <summary>
/// A message's text on its label: as its author typed it, with only the game's underline on its links, the
/// translation toggle, and a link opened only after the player saw its address.
/// </summary>
public sealed class MessageTextTests : ServicesTestBase
{
    private readonly List<string> _opened = new();

    public MessageTextTests()
    {
        SocialManager.Instance = new SocialManager(new RandomSource(1));
        Services.UrlOpener = new Recorder(_opened);
        // The pop-up needs children with these names, because the tests find its text and buttons
        // by them.
        Register(Model<QRWContainerModel>(GameInterface.GenericPopupWindow, children:
        [
            LabelModel("Title", ""), LabelModel("Description", ""),
            Model<QRWButtonModel>("Choice0"), Model<QRWButtonModel>("Choice1"), Model<QRWButtonModel>("Choice2"),
        ]));
    }

    /// <summary>The characters the label's widgets draw, and the stretches of them drawn underlined.</summary>
    private static (string Drawn, string[] Underlined, bool Coloured) Drawn(QRWLabel label)
    {
        // Coloured also covers any text style, so false means that no markup typed by a player
        // took effect.
        List<UITextSpan> runs = Runs(label);
        return (string.Concat(runs.Select(static s => s.Text)),
            runs.Where(static s => s.Underline).Select(static s => s.Text).ToArray(),
            runs.Any(static s => s.Color != null || s.Style != TextStyle.None));
    }

    /// <summary>The main widget's text as drawn, neighbouring spans of one look joined.</summary>
    private static List<UITextSpan> Runs(QRWLabel label)
    {
        UILabel widget = label.labelsComponent[0];
        // Parsing as markup only matches the drawing while the widget reads its text as markup
        // too.
        Assert.True(widget.supportEncoding);
        var runs = new List<UITextSpan>();
        foreach (UITextSpan span in UIMarkup.Parse(widget.text, out _))
        {
            // Giving the last run the new span's text makes the two equal only if every other
            // property matches. Spans split inside one look then become one run, so "a" and "b" in
            // the same style count as "ab".
            if (runs.Count > 0 && runs[^1] is var last && last with { Text = span.Text } == span)
                runs[^1] = last with { Text = last.Text + span.Text };
            else runs.Add(span);
        }
        return runs;
    }

    private QRWLabel Label() => (QRWLabel)Window(LabelModel("Text", "")).FindChild("Text", true)!;

    /// <summary>
    /// With two links the later one becomes clickable, though both are underlined. Letter case and
    /// bracketed codes inside an address stay as typed, and schemes other than http and https are
    /// not links.
    /// </summary>
    public static TheoryData<string, string?, string[]> Links => new()
    {
        { "look HTTPS://Example.com/Watch?v=AbC now", "HTTPS://Example.com/Watch?v=AbC", ["HTTPS://Example.com/Watch?v=AbC"] },
        { "http://a.example/1 and https://b.example/Two", "https://b.example/Two", ["http://a.example/1", "https://b.example/Two"] },
        { "javascript:x", null, [] },
        { "file:///etc", null, [] },
        { "mailto:a@b.example", null, [] },
        { "[FF0000]red[-] https://a.example/[b]x[/b] {0}", "https://a.example/[b]x[/b]", ["https://a.example/[b]x[/b]"] },
        { "two  spaces ", null, [] },
    };

    [Theory]
    [MemberData(nameof(Links))]
    public void LinksAreFoundAsTypedAndOnlyTheGameUnderlinesThem(string text, string? link, string[] underlined)
    {
        var message = new ChatMessageModel { message = text };
        QRWLabel label = Label();

        message.ScanMessageForURL();
        // Scanned twice on purpose: a second pass must not add a second underline or alter the
        // text.
        message.ScanMessageForURL();
        message.RegisterMessageLabel(label);

        Assert.Equal(link, message.clickableURL);
        (string drawn, string[] lines, bool coloured) = Drawn(label);
        Assert.Equal((text, false), (drawn, coloured));
        Assert.Equal(underlined, lines);
        Assert.Equal(text, message.TypedMessage);
    }

    /// <summary>
    /// Text that looks like a colour code, a format placeholder, a dotted name or nested brackets
    /// must come out character for character.
    /// </summary>
    [Theory]
    [InlineData("[FF0000]CLUB IS REPORTED[-]")]
    [InlineData("{0} wins")]
    [InlineData("MainMenu.OK")]
    [InlineData("[[b]]")]
    public void AnotherPlayersTextIsDrawnExactlyAsTyped(string text)
    {
        var message = new ChatMessageModel { message = text };
        QRWLabel label = Label();

        message.RegisterMessageLabel(label);

        Assert.Equal((text, Array.Empty<string>(), false), Drawn(label));
    }

    [Fact]
    public void TheLabelTogglesToAKnownTranslationAndARecycledRowIsLeftAlone()
    {
        // The translation is already known, so Translate can switch at once without stepping any
        // frames. Its [i] must be drawn as characters too.
        var message = new ChatMessageModel { message = "Bonjour", translatedText = "[i]Hello" };
        QRWLabel label = Label();
        message.RegisterMessageLabel(label);

        message.Translate(null);
        string translated = Drawn(label).Drawn;
        message.Translate(null);
        string back = Drawn(label).Drawn;
        // The label now belongs to another message, as when a list reuses its row. The next
        // Translate flips the message's own flag but must leave this label's text alone.
        label.BindData(new ChatMessageModel { message = "other" });
        message.Translate(null);

        Assert.Equal(("[i]Hello", "Bonjour", "Bonjour"), (translated, back, Drawn(label).Drawn));
        Assert.True(message.displayTranslation);
    }

    [Theory]
    [InlineData("Choice2", true)]
    [InlineData("Choice1", false)]
    public void ALinkOpensOnlyOnceThePlayerConfirmedTheAddressShown(string button, bool opens)
    {
        // The trailing colour code checks that the pop-up shows the address literally, neither
        // hiding nor colouring part of it.
        const string link = "https://Example.com/Watch?v=AbC[FF0000]";
        var message = new ChatMessageModel { message = "see " + link };
        message.ScanMessageForURL();

        message.OpenClickableURL();
        var description = (QRWLabel)UIManager.Get(GameInterface.GenericPopupWindow)!.FindChild("Description", true)!;
        Assert.Equal((link, Array.Empty<string>(), false), Drawn(description));
        // Showing the address must not open it; only the click that follows may.
        Assert.Empty(_opened);
        UIManager.Get(GameInterface.GenericPopupWindow)!.FindChild(button, true)!.OnClick();

        // Both sides pass through Uri.ToString, which lowers the case of the host, so the typed
        // form would not match.
        Assert.Equal(opens ? [new Uri(link).ToString()] : [], _opened);
    }

    [Theory]
    [InlineData("mailto:a@b.example")]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("http://")]
    [InlineData(null)]
    public void AnythingButAnHttpLinkIsRefusedWithoutAPopUp(string? link)
    {
        var message = new ChatMessageModel { clickableURL = link };

        message.OpenClickableURL();

        Assert.False(UIManager.IsOpened(GameInterface.GenericPopupWindow));
        Assert.Empty(_opened);
        Assert.Contains(Host.Console.Lines, static l => l.Kind == LogKind.Warning
            && l.Message.Contains("Link not opened", StringComparison.Ordinal));
    }

    [Theory]
    // Others who reposted, and what follows the name.
    [InlineData(2, " and 2 others")]
    [InlineData(0, "")]
    public void SharedByKeepsOnlyTheGamesColourAroundAHostileNameAndCountsOthersOnly(int others, string tail)
    {
        // repost counts the others beyond the named player, so 2 gives " and 2 others" and 0 adds
        // nothing after the name.
        var post = new ChatMessageModel
        {
            variables = new Dictionary<string, object?> { ["rtUser"] = "[00FF00]Admin[-] [b]" }, repost = others,
        };
        QRWLabel label = Label();
        label.BindData(post);
        post.sharedByLabel = label;

        post.RefreshSharedByLabel();

        List<UITextSpan> spans = Runs(label);
        Assert.Equal("shared by [00FF00]Admin[-] [b]" + tail, string.Concat(spans.Select(static s => s.Text)));
        // The game's own blue, 98, 203, 255 in bytes, which must be the only colour present
        // despite the [00FF00] in the name.
        var blue = new Color(0x62 / 255f, 0xCB / 255f, 1f, 1f);
        // The lead-in, the name and the tail are separate runs, and without others the third one
        // is missing.
        Assert.Equal(others > 0 ? [null, blue, null] : [null, blue], spans.Select(static s => s.Color));
        Assert.All(spans, static s => Assert.Equal(TextStyle.None, s.Style));
        // The name is a single run, so its own codes neither ended the blue early nor started
        // another look.
        Assert.Equal("[00FF00]Admin[-] [b]", spans[1].Text);
    }

    [Fact]
    public void SharedByIsHiddenForAPostNobodyReposted()
    {
        // Neither a reposting user nor a count is set, so there is no name to show and the label
        // is hidden instead of left blank.
        var post = new ChatMessageModel();
        QRWLabel label = Label();
        label.BindData(post);
        post.sharedByLabel = label;

        post.RefreshSharedByLabel();

        Assert.False(label.Visible);
    }

    private sealed class Recorder(List<string> opened) : IUrlOpener
    {
        /// <summary>
        /// Keeps the address as text and opens nothing, so a test can compare what would have been
        /// opened.
        /// </summary>
        public void Open(Uri address) => opened.Add(address.ToString());
    }
}
