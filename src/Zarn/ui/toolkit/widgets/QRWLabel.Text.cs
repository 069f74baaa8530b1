using Framework.Localization;

namespace QuorWin;

public partial class QRWLabel
{
    private string? _text = string.Empty;
    private string? _textColor;
    private bool _isLocalized;
    private bool _textContainBBCode;
    // The final text last given to SetText, as given: the colour rule may have changed the stored one, so this is
    // what tells a repeated write apart. Null once anything else wrote the text.
    private string? _givenFinal;

    /// <summary>The text or text key; setting it marks it as still to be looked up and applies the colour rule.</summary>
    public string? Text
    {
        get => _text;
        set
        {
            _isLocalized = false;
            _givenFinal = null;
            _textContainBBCode = QRWUtils.ConvertBBCode(value, _textColor, out _text);
        }
    }

    /// <summary>The colour text; a text carrying another colour's tag gets wrapped in this one.</summary>
    public string? TextColor
    {
        get => _textColor;
        set
        {
            _textColor = value;
            _givenFinal = null;
            _textContainBBCode = QRWUtils.ConvertBBCode(_text, value, out _text);
        }
    }

    /// <summary>True while the text is shown as it stands.</summary>
    public bool IsLocalized => _isLocalized;

    /// <summary>True when the text carries its own colour mark-up, so the widgets draw it untinted.</summary>
    public bool TextContainBBCode => _textContainBBCode;

    /// <summary>Assigns a text that is final, looking it up first unless <paramref name="isLocalized"/>.</summary>
    public void SetText(string? text, bool isLocalized)
    {
        string? given = isLocalized ? text ?? string.Empty : null;
        if (!isLocalized) text = Localize(text);
        Text = text;
        (_isLocalized, _givenFinal) = (true, given);
    }

    /// <summary>Whether the label shows this final text, given last to <see cref="SetText"/> as final.</summary>
    public bool ShowsFinalText(string? text) => _givenFinal is not null && _givenFinal == (text ?? string.Empty);

    /// <summary>Shows a text exactly as given: no look-up and no colour mark-up rule (what a player typed).</summary>
    public void SetLiteralText(string? text)
    {
        (_text, _isLocalized, _textContainBBCode, _givenFinal) = (text, true, false, null);
    }

    /// <summary>Writes the text straight to every widget, with no look-up and no mark-up rule.</summary>
    public void AssignText(string? text)
    {
        (_text, _givenFinal) = (text, null);
        foreach (Vexel.UI.UILabel widget in labelsComponent) widget.text = text ?? string.Empty;
    }

    /// <summary>What the widgets show: the text itself once final, else its translation.</summary>
    public string ShownText => _isLocalized ? _text ?? string.Empty : Localize(_text);

    private static string Localize(string? text) =>
        string.IsNullOrEmpty(text) ? string.Empty : LocalizationManager.Instance.Get(text);
}
