/*
 * Carries four optional strings describing one sound event, matched in encoded data by member
 * number; a string absent there stays null.
 */
using ProtoBuf;
using QuorData;

namespace Framework.Data;

/// <summary>A sound event, played by its ID.</summary>
[ProtoContract]
public sealed class SoundData : GameData
{
    [ProtoMember(1)]
    public string? MiddlewareName { get; set; }
    [ProtoMember(2)]
    public string? SwitchGroup { get; set; }
    [ProtoMember(3)]
    public string? Switch { get; set; }
    [ProtoMember(4)]
    public string? SoundPath { get; set; }
}
