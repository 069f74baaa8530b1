namespace Framework.QuorWin;

/// <summary>A text input: a label that the player can type into.</summary>
public sealed class QRWEditTextModel : QRWLabelModel
{
    public string? PlaceHolder { get; set; }
    public string? PlaceHolderColor { get; set; }
    public string? EditionColor { get; set; }
    public string? CaretColor { get; set; }
    public string? SelectionColor { get; set; }
    public QRWInputType InputType { get; set; }
    public QRWKeyboardType KeyboardType { get; set; }
    public QRWValidationType ValidationType { get; set; }
    public int MaxCharacters { get; set; }
    public QRWReturnKeyBehaviour ReturnKeyBehaviour { get; set; }
}
