/*
 * Checks that text set through SetForeignText reaches the screen character for character, without
 * lookup in the text table, formatting or mark-up. The constructor plants a table entry under Key
 * that would visibly change the result if a lookup took place. Each drawing test sets a text and
 * compares what Drawn reads back from the label's first widget, for a plain label, a button
 * caption or a label written by a screen script. One test uses SetText as the contrast, where
 * lookup and mark-up do apply.
 */
using Framework.Localization;
using Framework.QuorScript;
using Framework.QuorWin;
using QuorWin;
using Vexel;
using Vexel.UI;
using Zarn.Tests.ui.services;

namespace Zarn.Tests.ui.toolkit.facade;

/// <summary>Another player's text on a label or a button: drawn as typed, whatever it holds.</summary>
public sealed class ForeignTextTests : ServicesTestBase
{
    private const string Key = "Test.ForeignKey";

    public ForeignTextTests()
    {
        // The entry carries both a colour tag and a placeholder, so a lookup shows up as different
        // characters and as a coloured span.
        LocalizationManager texts = LocalizationManager.Instance;
        texts.GetAllEntryForLang(texts.CurrentLanguage)![Key] = "[00FF00]Translated {0}[-]";
    }

    /// <summary>The characters the widget draws, and whether any of them is coloured or styled.</summary>
    private static (string, bool) Drawn(QRWLabel label)
    {
        // Follows the widget's own supportEncoding switch: with it on, the text is parsed into
        // spans; with it off, the raw text counts as one unstyled span. Only the first widget is
        // read.
        UILabel widget = label.labelsComponent[0];
        List<UITextSpan> spans = widget.supportEncoding
            ? UIMarkup.Parse(widget.text, out _)
            : [new UITextSpan(widget.text, null, TextStyle.None, false)];
        return (string.Concat(spans.Select(static s => s.Text)),
            spans.Any(static s => s.Color != null || s.Style != TextStyle.None || s.Underline));
    }

    /// <summary>
    /// Each text would change under one kind of processing: colour tags, format placeholders, a
    /// real table key, doubled brackets, and nothing at all.
    /// </summary>
    [Theory]
    [InlineData("[FF0000]CLUB IS REPORTED[-]")]
    [InlineData("{0}")]
    [InlineData("{0:N2} {1}")]
    [InlineData(Key)]
    [InlineData("[[b]]")]
    [InlineData("")]
    public void ATextShowsAsTypedOnALabelAndOnAButton(string text)
    {
        QRWContainer window = Window(LabelModel("Name", ""), Model<QRWButtonModel>("Join"));
        var label = (QRWLabel)window.FindChild("Name", true)!;
        var button = (QRWButton)window.FindChild("Join", true)!;

        UIUtils.SetForeignText(label, text);
        UIUtils.SetForeignText(button, text);

        Assert.Equal((text, false), Drawn(label));
        Assert.Equal((text, false), Drawn(button.Label!));
    }

    [Fact]
    public void TheGamesOwnTextStillGoesThroughTheTextTableAndItsMarkUp()
    {
        var label = (QRWLabel)Window(LabelModel("Name", "")).FindChild("Name", true)!;

        UIUtils.SetText(label, Key);

        Assert.Equal(("Translated {0}", true), Drawn(label));
    }

    [Fact]
    public void ALabelThatDrewRawTextDrawsTheEscapeAsOneBracket()
    {
        var label = (QRWLabel)Window(LabelModel("Name", "")).FindChild("Name", true)!;
        // With mark-up off, an escape written for the parser would be drawn with its extra
        // characters, and the comparison below would fail.
        foreach (UILabel widget in label.labelsComponent) widget.supportEncoding = false;

        UIUtils.SetForeignText(label, "[b]Ann");

        Assert.Equal(("[b]Ann", false), Drawn(label));
    }

    [Fact]
    public void AScreenScriptShowsAPlayersTextThroughTheFacadeAndNotTheGamesMarkUp()
    {
        // Scripts may see each SetForeignText overload but no SetForeignMarkup overload.
        Assert.True(typeof(UIUtils).GetMethods().Where(static m => m.Name == nameof(UIUtils.SetForeignText))
            .All(m => ScriptSurface.IsMemberVisible(typeof(UIUtils), m)));
        Assert.DoesNotContain(typeof(UIUtils).GetMethods().Where(static m => m.Name == nameof(UIUtils.SetForeignMarkup)),
            m => ScriptSurface.IsMemberVisible(typeof(UIUtils), m));
        const string script = """
            void OnInit(QRWContainer sender, QRWContainer window)
            {
                UIUtils.SetForeignText(window.FindChild("Name", true), "[FF0000]Boss[-] {0}");
            }
            """;
        QRWContainer window = Open(Model<QRWContainerModel>("W", script: script, children: [LabelModel("Name", "")]));

        // OnInit runs the script, which writes to the label; the empty error list then shows that
        // the call went through without a report.
        window.OnInit(false);

        Assert.Equal(("[FF0000]Boss[-] {0}", false), Drawn((QRWLabel)window.FindChild("Name", true)!));
        Assert.Empty(Host.Errors);
    }
}
