/*
 * Paints a theme swatch in the post editor and passes its colours on when tapped. SetColor stores
 * nothing apart from the elements, so OnClick reads the colours back from the background, label
 * and gradient, and whatever they show is what the editor gets.
 */
using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>One colour theme of the post editor: shows its three colours and hands them to the editor on a tap.
/// </summary>
[QuorScriptClass]
public static class UI_Main_MessageColorSelector_Container1
{
    public const string Background = "BG";
    public const string Label = "Label";
    public const string Gradient = "Gradient";

    public static void SetColor(QRWElement? sender, string? bgColor, string? textColor, string? gradientColor)
    {
        UIUtils.SetColor(FeedCards.Find(sender, Background), bgColor);
        UIUtils.SetColor(FeedCards.Find(sender, Gradient), gradientColor);
        if (FeedCards.Find(sender, Label) is { } label) UIUtils.SetTextColor(label, textColor);
    }

    public static void OnClick(QRWElement? sender, QRWContainer? window = null)
    {
        // The text colour lives in the label's TextColor, not in Color like the other two, hence
        // the cast; a missing label gives null.
        string? text = (FeedCards.Find(sender, Label) as QRWLabel)?.TextColor;
        // The host is called by name with a plain list, so the order must stay background, text,
        // gradient, the same as in SetColor.
        FeedCards.Host(sender)?.CallFunction(nameof(UI_Main_NewsFeedPostMessage_ChestAreFull1.SetTheme),
        [
            FeedCards.Hex(FeedCards.Find(sender, Background)?.Color), FeedCards.Hex(text),
            FeedCards.Hex(FeedCards.Find(sender, Gradient)?.Color),
        ]);
    }
}
