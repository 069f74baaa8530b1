/*
 * Drives the word-by-word reveal frame by frame and compares DisplayedText, which holds the shown
 * part in the label's colour followed by the hidden part in the window's colour. Bind creates the
 * animator for a label, frames move the reveal on, and End or a second Bind on the same label
 * completes it at once. Labels come either from an opened window, which supplies the hiding
 * colour, or straight from the factory without one.
 */
using Framework.QuorWin;
using QuorWin;
using Zarn.Tests.ui.toolkit.elements;

namespace Zarn.Tests.ui.toolkit.facade;

/// <summary>Word-by-word reveal: timing by letters, word cuts, colour tags and replacement.</summary>
public sealed class TextAppearAnimatorTests : ElementTestBase
{
    /// <summary>
    /// The two colours differ so that the border between shown and hidden text can be read from the
    /// tags: FF0000 opens the shown part, 112233 the hidden rest.
    /// </summary>
    private QRWLabel LabelInWindow()
    {
        var label = Model<QRWLabelModel>("L");
        label.TextColor = "FF0000";
        var window = Model<QRWContainerModel>("W", children: [label]);
        window.Color = "112233";
        return (QRWLabel)Open(window)["L"]!;
    }

    [Fact]
    public void EachWordShowsOnceItsLettersHaveHadTheirDelay()
    {
        QRWLabel label = LabelInWindow();

        TextAppearAnimator animator = TextAppearAnimator.Bind(label, "Hello World", 0.1f)!;
        Assert.Equal("[FF0000][112233]Hello World", animator.DisplayedText);
        // The counts fit five frames per character with the separator included: "Hello " has six,
        // so it appears around frame 30, and "World" needs 25 more. Each step is checked just
        // before and just after.
        Frame(29);
        Assert.Equal("[FF0000][112233]Hello World", animator.DisplayedText);
        Frame(2);
        Assert.Equal("[FF0000]Hello [112233]World", animator.DisplayedText);
        Frame(23);
        Assert.False(animator.IsDone);
        Frame(2);
        Assert.Equal("[FF0000]Hello World[112233]", animator.DisplayedText);
        Assert.True(animator.IsDone);
    }

    /// <summary>
    /// A token keeps the separators that follow its word, and a leading space joins the first word.
    /// Runs of spaces shrink to one and hidden text loses its tags. Without a window the hiding
    /// colour is FFFFFF.
    /// </summary>
    [Theory]
    [InlineData("Hi, you", "[FF0000][FFFFFF]Hi, you", "Hi, ")]
    [InlineData(" lead", "[FF0000][FFFFFF] lead", " lead")]
    [InlineData("a [00FF00]  green [-] b", "[FF0000][FFFFFF]a green b", "a ")]
    [InlineData("x", "[FF0000][FFFFFF]x", "x")]
    public void WordsKeepTheirSeparatorsAndHideTheirTags(string text, string firstShown, string firstWord)
    {
        var label = (QRWLabel)QRWFactory.Create(Model<QRWLabelModel>("L"));
        label.TextColor = "FF0000";

        TextAppearAnimator animator = TextAppearAnimator.Bind(label, text, 0.1f)!;

        Assert.Equal((firstShown, firstWord), (animator.DisplayedText, animator.NextToken));
    }

    [Fact]
    public void EndShowsTheWholeTextWithItsTagsAndANewBindCompletesTheOldOne()
    {
        QRWLabel label = LabelInWindow();
        TextAppearAnimator first = TextAppearAnimator.Bind(label, "a [00FF00]  green [-] b", 0.1f)!;

        first.End();
        // Once shown, the text gets its own tags back; the hiding colour stays at the end with
        // nothing behind it.
        Assert.Equal("[FF0000]a [00FF00]green[-] b[112233]", first.DisplayedText);

        TextAppearAnimator old = TextAppearAnimator.Bind(label, "one two", 0.1f)!;
        TextAppearAnimator next = TextAppearAnimator.Bind(label, "three", 0.1f)!;
        // The second Bind finishes the first animator, whose full text can still be read from it.
        Assert.True(old.IsDone);
        Assert.Equal("[FF0000]one two[112233]", old.DisplayedText);
        Assert.Equal("[FF0000][112233]three", next.DisplayedText);
    }

    [Fact]
    public void AnEmptyTextIsDoneAtOnceAndOtherKindsGetNoAnimator()
    {
        var label = (QRWLabel)QRWFactory.Create(Model<QRWLabelModel>("L"));
        label.Text = "old";

        TextAppearAnimator animator = TextAppearAnimator.Bind(label, "", 0.1f)!;

        Assert.True(animator.IsDone);
        Assert.Equal("", label.Text);
        // A sprite has no text to reveal, so Bind returns null.
        Assert.Null(TextAppearAnimator.Bind(QRWFactory.Create(Model<QRWSpriteModel>("S")), "x", 0.1f));
    }
}
