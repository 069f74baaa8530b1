/*
 * Holds what one entry of TutorialData.dialogs shows and plays, with its scripts as text. It is
 * not a GameData record itself, so it is stored inside its tutorial.
 */
using Framework.Data;
using ProtoBuf;

namespace QuorData;

/// <summary>One dialog of a tutorial.</summary>
[ProtoContract]
public sealed class TutorialDialogData
{
    [ProtoMember(1)]
    public string? text { get; set; }
    [ProtoMember(2)]
    public string? tips { get; set; }
    [ProtoMember(3)]
    public string? buttonText { get; set; }
    [ProtoMember(4)]
    public string? buttonScript { get; set; }
    [ProtoMember(6)]
    public string? OnStartDialogScript { get; set; }
    [ProtoMember(7)]
    public string? OnEndDialogScript { get; set; }
    /// <summary>
    /// Refers to a SoundData record instead of embedding it; null when the dialog's data names no
    /// sound.
    /// </summary>
    [ProtoMember(8)]
    public GameDataReference<SoundData>? playSound { get; set; }
    [ProtoMember(9)]
    public GameDataReference<SoundData>? playMusic { get; set; }
    [ProtoMember(10)]
    public string? musicState { get; set; }
    [ProtoMember(11)]
    public string? musicStateGroup { get; set; }
}
