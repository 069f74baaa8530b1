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
        field.Update();
        UIUtils.SetColor(field, textColor);
        UIUtils.SetTextColor(field, textColor);
        field.Set(ColorKey, textColor);
    }

    public static int GetStars(QRWElement? sender) => stars;

    public static void RefreshStars(QRWElement? sender) => FeedPopUps.ShowStars(sender, stars);
}
