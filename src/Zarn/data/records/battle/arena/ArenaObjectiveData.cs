using Framework.Data;
using ProtoBuf;

namespace QuorData;

/// <summary>An objective of a half: its building (the parent), the shootable box and its navigation points.</summary>
[ProtoContract]
public sealed class ArenaObjectiveData
{
    /// <summary>"TargetA", "TargetB" or "TargetC".</summary>
    [ProtoMember(1)]
    public string? name { get; set; }
    /// <summary>The building's name; a bunker's contains "Bunker".</summary>
    [ProtoMember(2)]
    public string? parent { get; set; }
    /// <summary>The building's position.</summary>
    [ProtoMember(3)]
    public Vector3Data? at { get; set; }
    /// <summary>The box's size; it stands on the ground.</summary>
    [ProtoMember(4)]
    public Vector3Data? size { get; set; }
    /// <summary>Defence points, from the building.</summary>
    [ProtoMember(5)]
    public List<ArenaPieceData>? nav { get; set; }
    /// <summary>Whether a crown floats over it.</summary>
    [ProtoMember(6)]
    public bool crown { get; set; }
    /// <summary>Height of its hit points label over the building; no label when 0.</summary>
    [ProtoMember(7)]
    public float labelHeight { get; set; }
    /// <summary>What stands once the objective is destroyed, from the building; none when unset.</summary>
    [ProtoMember(8)]
    public ArenaPieceData? ruins { get; set; }
}
