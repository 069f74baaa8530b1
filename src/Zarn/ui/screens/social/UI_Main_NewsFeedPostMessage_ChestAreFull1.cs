using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>
/// The post editor: a text field on a coloured box, a row of colour themes and a confirm button. The theme
/// chosen lives in the box, its gradient and the field; bound to a post, the editor writes a comment on it.
/// </summary>
[QuorScriptClass]
public static class UI_Main_NewsFeedPostMessage_ChestAreFull1
{
    public const string Message = "Message";
    public const string Gradient = "Gradient";

    /// <summary>The element value of "Message" holding the text colour of the last theme chosen.</summary>
    public const string ColorKey = "Color";

    /// <summary>A star count no control of the editor changes or shows; one editor is open at a time.</summary>
    public static int stars;

    public static void SetTheme(QRWElement? sender, string? bgColor, string? textColor, string? gradientColor)
    {
        QRWElement? box = FeedCards.Find(sender?.RootWindow, FeedPopUps.DescriptionContainer);
        UIUtils.SetColor(box, bgColor);
        UIUtils.SetColor(FeedCards.Find(box, Gradient), gradientColor);
        if (FeedCards.Find(sender?.RootWindow, Message) is not QRWEditText field || textColor == null) return;
        (field.CaretColor, field.Color, field.EditionColor, field.TextColor) =
            (textColor, textColor, textColor, textColor);
        // The label draws the typed text in its own text colour at each redraw.
        field.Label.TextColor = textColor;
        field.Update();
        // The toolkit's edit text draws a backing under its text: it takes the box's colour, so the text colour
        // does not paint over the theme; the text colour is set after, as it also colours the typing.
        UIUtils.SetColor(field, bgColor);
        UIUtils.SetTextColor(field, textColor);
        field.Set(ColorKey, textColor);
    }

    public static int GetStars(QRWElement? sender) => stars;

    public static void RefreshStars(QRWElement? sender) => FeedPopUps.ShowStars(sender, stars);
}
