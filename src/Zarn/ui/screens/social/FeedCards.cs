using System.Globalization;
using Framework.Helpers;
using QuorData;
using QuorWin;
using Zarn.Game;
using Zarn.Social;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>
/// What the news-feed cards share: their two parts and message label, the age of a post, the values a post
/// carries in its variables, and the checks that post data from other players passes before it reaches the
/// screen (colours, portraits, stored pictures).
/// </summary>
internal static class FeedCards
{
    public const string LeftPart = "LeftPart";
    public const string RightPart = "RightPart";
    public const string TextLabel = "Text";
    public const string Title = "Title";
    public const string TitleKey = "title";

    /// <summary>A post without colours: a white card, grey text, a white gradient.</summary>
    public const string DefaultBackground = "FFFFFF";
    public const string DefaultTextColor = "818181";
    public const string DefaultGradient = "FFFFFF";

    public const string LongDatePattern = "D";

    /// <summary>Up to this age a post shows how long ago it was written; past it, its date.</summary>
    public static readonly TimeSpan TimeAgoLimit = TimeSpan.FromHours(24);

    /// <summary>The fan-base menu that hosts a page: the page's window's first child.</summary>
    public static QRWElement? Host(QRWElement? sender) => sender?.RootWindow is { ChildrenCount: > 0 } root
        ? root[0]
        : null;

    public static QRWElement? Find(QRWElement? under, string id) => under?.FindChild(id, true);

    /// <summary>The post bound to the element or to the nearest of its parents; none outside a card.</summary>
    public static ChatMessageModel? PostOf(QRWElement? element)
    {
        for (QRWElement? at = element; at != null; at = at.Parent)
        {
            if (at.DataContext is ChatMessageModel post) return post;
        }
        return null;
    }

    /// <summary>Binds the post to each named part of the card that the card has.</summary>
    public static void BindParts(QRWElement card, ChatMessageModel post, params string[] parts)
    {
        foreach (string part in parts) Find(card, part)?.BindData(post);
    }

    /// <summary>The card's label of that id shows the post's text (or its translation) as its author typed it.
    /// </summary>
    public static void RegisterText(QRWElement card, ChatMessageModel post, string label = TextLabel) =>
        post.RegisterMessageLabel(Find(card, label) as QRWLabel);

    /// <summary>The post's variable of that key as text: a number in invariant digits; none when absent.</summary>
    public static string? Variable(ChatMessageModel post, string key)
    {
        if (post.variables == null || !post.variables.TryGetValue(key, out object? value)) return null;
        return value switch
        {
            null => null,
            string text => text,
            IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
            _ => null,
        };
    }

    /// <summary>The post's variable of that key as a whole number; none when absent or not a number.</summary>
    public static int? Number(ChatMessageModel post, string key)
    {
        if (post.variables == null || !post.variables.TryGetValue(key, out object? value)) return null;
        return value switch
        {
            long whole when whole is >= int.MinValue and <= int.MaxValue => (int)whole,
            int whole => whole,
            double real when double.IsFinite(real) && Math.Abs(real) <= int.MaxValue => (int)real,
            string text when int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) => n,
            _ => null,
        };
    }

    /// <summary>
    /// The colour as six upper-case hexadecimal digits, from that form or the toolkit's "0x" one; none for any
    /// other text, so a colour another player wrote can never reach the colour parser malformed.
    /// </summary>
    public static string? Hex(string? color)
    {
        if (color == null) return null;
        string digits = color.StartsWith("0x", StringComparison.OrdinalIgnoreCase) ? color[2..] : color;
        if (digits.Length != 6) return null;
        foreach (char c in digits)
        {
            if (!char.IsAsciiHexDigit(c)) return null;
        }
        return digits.ToUpperInvariant();
    }

    /// <summary>
    /// How old the post is: the time-ago text up to 24 hours, else its date in the current culture's long date
    /// pattern.
    /// </summary>
    public static string Age(DateTime originDate, DateTime utcNow) =>
        utcNow - originDate <= TimeAgoLimit
            ? DateFormatterHelper.FormatTimeAgo(originDate)
            : originDate.ToString(LongDatePattern, CultureInfo.CurrentCulture);

    public static string Age(DateTime originDate) => Age(originDate, User.NowUniversal());

    /// <summary>The card's "Title" shows the post's "title" variable, as typed; without one the layout's stays.
    /// </summary>
    public static void ShowTitle(QRWElement card, ChatMessageModel post)
    {
        if (Variable(post, TitleKey) is { } title) UIUtils.SetForeignText(Find(card, Title), title);
    }

    /// <summary>
    /// Shows an author's picture: a post names it itself, so it is shown only when it is the portrait of a unit
    /// of the game, and the default portrait otherwise.
    /// </summary>
    public static void ShowPortrait(QRWElement? image, string? picture) =>
        UIUtils.SetImage(image, IsUnitPortrait(picture) ? picture : GameInterface.DefaultPortrait);

    public static bool IsUnitPortrait(string? picture) =>
        !string.IsNullOrEmpty(picture)
        && UnitDataManager.Instance?.GetData()?.Exists(u => u.portraitURI == picture) == true;
}
