/*
 * Extends the label model with placeholder, editing colours and input rules; QRWLabelModel
 * registers it under tag 301. Its member numbers start at 101, clear of the label's own 1 to 16.
 */
using ProtoBuf;

namespace Framework.QuorWin;

/// <summary>A text input: a label that the player can type into.</summary>
[ProtoContract]
public sealed class QRWEditTextModel : QRWLabelModel
{
    [ProtoMember(101)]
    public string? PlaceHolder { get; set; }
    [ProtoMember(102)]
    public string? PlaceHolderColor { get; set; }
    [ProtoMember(110)]
    public string? EditionColor { get; set; }
    [ProtoMember(111)]
    public string? CaretColor { get; set; }
    [ProtoMember(112)]
    public string? SelectionColor { get; set; }
    /// <summary>
    /// Left unset, the enums take their zero members: Standard input, Default keyboard, no
    /// validation.
    /// </summary>
    [ProtoMember(113)]
    public QRWInputType InputType { get; set; }
    [ProtoMember(114)]
    public QRWKeyboardType KeyboardType { get; set; }
    [ProtoMember(115)]
    public QRWValidationType ValidationType { get; set; }
    [ProtoMember(116)]
    public int MaxCharacters { get; set; }
    [ProtoMember(117)]
    public QRWReturnKeyBehaviour ReturnKeyBehaviour { get; set; }
}
