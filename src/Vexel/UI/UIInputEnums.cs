namespace Vexel.UI;

/// <summary>Which on-screen keyboard a touch device would open for a text field; a desktop keyboard types the
/// same either way, so the value is only kept.</summary>
public enum UIKeyboardType
{
    /// <summary>The usual keyboard.</summary>
    Default = 0,
    /// <summary>Plain ASCII letters.</summary>
    ASCIICapable = 1,
    /// <summary>Digits and punctuation.</summary>
    NumbersAndPunctuation = 2,
    /// <summary>Web addresses.</summary>
    URL = 3,
    /// <summary>Digits only.</summary>
    NumberPad = 4,
    /// <summary>Telephone digits.</summary>
    PhonePad = 5,
    /// <summary>Names and telephone digits.</summary>
    NamePhonePad = 6,
    /// <summary>E-mail addresses.</summary>
    EmailAddress = 7,
}

/// <summary>Which typed characters a text field accepts (see <see cref="UIInput.validation"/>).</summary>
public enum UIInputValidation
{
    /// <summary>Any character.</summary>
    None = 0,
    /// <summary>Digits, with one leading minus sign.</summary>
    Integer = 1,
    /// <summary>Digits, one leading minus sign and one decimal point.</summary>
    Float = 2,
    /// <summary>ASCII letters and digits.</summary>
    AlphaNumeric = 3,
    /// <summary>Lower-case ASCII letters (capitals are lowered), digits and underscores.</summary>
    Username = 4,
    /// <summary>Letters, single spaces between words and apostrophes; each word starts with a capital.</summary>
    Name = 5,
}

/// <summary>How a text field treats what is typed.</summary>
public enum UIInputType
{
    /// <summary>Shown as typed.</summary>
    Standard = 0,
    /// <summary>Shown as typed; a touch keyboard would offer corrections.</summary>
    AutoCorrect = 1,
    /// <summary>Never drawn: one "*" per character.</summary>
    Password = 2,
}

/// <summary>What the return key does in a text field.</summary>
public enum UIInputReturnKey
{
    /// <summary>Submits; the field is a single line.</summary>
    Default = 0,
    /// <summary>Submits.</summary>
    Submit = 1,
    /// <summary>Starts a new line; Ctrl with return submits.</summary>
    NewLine = 2,
}
