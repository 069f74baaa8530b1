using System.Globalization;
using Framework.Localization;

namespace QuorWin;

public static partial class UIUtils
{
    /// <summary>Formats the text with the arguments (when any), then shows it through the text tables.</summary>
    public static void SetText(QRWElement? element, string? text, params object?[]? args) =>
        SetTextImpl(element, false, text, args);

    /// <summary>
    /// Shows a value: none clears the text, a text is looked up, anything else shows its text form as it stands.
    /// </summary>
    public static void SetText(QRWElement? element, object? value)
    {
        switch (value)
        {
            case null: SetTextImpl(element, true, string.Empty, null); break;
            case string text: SetTextImpl(element, false, text, null); break;
            default: SetTextImpl(element, true, Convert.ToString(value, CultureInfo.InvariantCulture), null); break;
        }
    }

    /// <summary>
    /// Formats before looking up, then writes only when the element's stored text differs, so a plain text set
    /// every frame costs nothing while a key always applies again (the stored text is its translation).
    /// </summary>
    /// <exception cref="FormatException">A placeholder beyond the arguments, or a malformed one.</exception>
    public static void SetTextImpl(QRWElement? element, bool isAlreadyLocalized, string? text, object?[]? args)
    {
        text = Format(text, args);
        switch (element)
        {
            // A final text the colour rule rewrote is still the same text given again.
            case QRWLabel label when label.Text != text && !(isAlreadyLocalized && label.ShowsFinalText(text)):
                label.SetText(text, isAlreadyLocalized);
                label.Update();
                break;
            case QRWButton button when button.Text != text:
                button.SetText(text, isAlreadyLocalized);
                button.Update();
                break;
            case QRWEditText edit when edit.Text != text:
                edit.SetText(text, isAlreadyLocalized);
                edit.Update();
                break;
        }
    }

    /// <summary>Writes the text unchanged to the element and its widgets: no look-up, comparison or update.</summary>
    public static void SetTextSimple(QRWElement? element, string? text)
    {
        switch (element)
        {
            case QRWLabel label: label.AssignText(text); break;
            case QRWButton button: button.AssignText(text); break;
            case QRWEditText edit: edit.AssignText(text); break;
        }
    }

    /// <summary>Sets an edit text's placeholder to the formatted text unless that is its current text.</summary>
    public static void SetDefaultText(QRWElement? element, bool isAlreadyLocalized, string? text, object?[]? args)
    {
        text = Format(text, args);
        if (element is QRWEditText edit && edit.Text != text) edit.SetDefaultText(text);
    }

    public static void SetDefaultText(QRWElement? element, string? text, params object?[]? args) =>
        SetDefaultText(element, false, text, args);

    public static void SetDefaultText(QRWElement? element, object? value) =>
        SetDefaultText(element, false, Convert.ToString(value, CultureInfo.InvariantCulture) ?? string.Empty, null);

    /// <summary>Shows the key's translation with its named placeholders filled from name/value pairs.</summary>
    public static void SetLocalizationFromKeys(QRWElement? element, string key, params object?[]? args)
    {
        string text = args is { Length: > 0 }
            ? GetLocalizationFromKeys(key, args)
            : LocalizationManager.Instance.Get(key);
        SetTextImpl(element, true, text, null);
    }

    /// <summary>
    /// The translation with each "{name}" replaced: the arguments go in pairs of a name (a text) and a value;
    /// an odd last argument is ignored.
    /// </summary>
    /// <exception cref="InvalidCastException">A placeholder name that is not a text.</exception>
    public static string GetLocalizationFromKeys(string key, params object?[]? args)
    {
        var values = new Dictionary<string, string?>();
        for (int i = 0; args != null && i + 1 < args.Length; i += 2)
        {
            values[(string)args[i]!] = TextForm(args[i + 1]);
        }
        return LocalizationManager.Instance.Get(key, values);
    }

    /// <summary>Shows the key's translation with "{0}", "{1}", ... filled from the arguments in order.</summary>
    public static void SetLocalizationFromIndexes(QRWElement? element, string key, params object?[]? args)
    {
        if (args is not { Length: > 0 })
        {
            SetTextImpl(element, true, LocalizationManager.Instance.Get(key), null);
            return;
        }
        var values = new Dictionary<string, string?>();
        for (int i = 0; i < args.Length; i++) values[i.ToString(CultureInfo.InvariantCulture)] = TextForm(args[i]);
        SetTextImpl(element, true, LocalizationManager.Instance.Get(key, values), null);
    }

    private static string Format(string? text, object?[]? args)
    {
        if (text == null) return string.Empty;
        return args is { Length: > 0 } ? string.Format(CultureInfo.InvariantCulture, text, args) : text;
    }

    private static string? TextForm(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture);
}
