/*
 * Ties a tutorial's screen and opening mode to its list of dialogs and to scripts stored as text.
 */
using ProtoBuf;

namespace QuorData;

/// <summary>A guided sequence of dialogs, started by ID.</summary>
[ProtoContract]
public sealed class TutorialData : GameData
{
    [ProtoMember(1)]
    public string? interfaceReference { get; set; }
    /// <summary>
    /// SWITCH when omitted.
    /// </summary>
    [ProtoMember(2)]
    public TutorialOpeningBehavior openingBehavior { get; set; }
    /// <summary>
    /// Number 7 is part of the stored format and need not follow 2.
    /// </summary>
    [ProtoMember(7)]
    public List<TutorialDialogData>? dialogs { get; set; }
    [ProtoMember(8)]
    public string? onFinishTutorialScript { get; set; }
    [ProtoMember(9)]
    public string? onWindowChangedScript { get; set; }
}
