namespace Vexel.UI;

/// <summary>The character rules of <see cref="UIInputValidation"/>.</summary>
internal static class UIInputValidator
{
    /// <summary>The character to insert for ch at index of text, or '\0' when it is refused.</summary>
    public static char Validate(UIInputValidation validation, string text, int index, char ch) => validation switch
    {
        UIInputValidation.Integer => char.IsAsciiDigit(ch) && !LeadsWithMinus(text, index) ? ch
            : ch == '-' && index == 0 && !text.Contains('-') ? ch : '\0',
        UIInputValidation.Float => char.IsAsciiDigit(ch) && !LeadsWithMinus(text, index) ? ch
            : ch == '-' && index == 0 && !text.Contains('-') ? ch
            : ch == '.' && !text.Contains('.') && !LeadsWithMinus(text, index) ? ch : '\0',
        UIInputValidation.AlphaNumeric => char.IsAsciiLetterOrDigit(ch) ? ch : '\0',
        UIInputValidation.Username => char.IsAsciiLetter(ch) ? char.ToLowerInvariant(ch)
            : char.IsAsciiDigit(ch) || ch == '_' ? ch : '\0',
        UIInputValidation.Name => NameChar(text, index, ch),
        _ => ch,
    };

    /// <summary>True when inserting at index would put something before a leading minus sign.</summary>
    private static bool LeadsWithMinus(string text, int index) => index == 0 && text.StartsWith('-');

    private static char NameChar(string text, int index, char ch)
    {
        char before = index > 0 ? text[index - 1] : ' ';
        char after = index < text.Length ? text[index] : '\n';
        if (char.IsLetter(ch)) return before == ' ' ? char.ToUpperInvariant(ch) : char.ToLowerInvariant(ch);
        if (ch == ' ') return index > 0 && before != ' ' && after != ' ' ? ch : '\0';
        return ch == '\'' && char.IsLetter(before) && after != '\'' ? ch : '\0';
    }
}
