using ProtoBuf;

namespace Framework.Data;

/// <summary>A rotation as a quaternion.</summary>
[ProtoContract]
public sealed class QuaternionData
{
    [ProtoMember(1)]
    public float X { get; set; }
    [ProtoMember(2)]
    public float Y { get; set; }
    [ProtoMember(3)]
    public float Z { get; set; }
    [ProtoMember(4)]
    public float W { get; set; }

    public override string ToString() => ValueText.Floats(X, Y, Z, W);

    /// <summary>
    /// Assigns the components in order from the ";"-separated pieces (invariant culture); components before a bad
    /// or missing piece keep their new values.
    /// </summary>
    public void Parse(string str)
    {
        string[] pieces = ValueText.Split(str);
        X = ValueText.ParseFloat(pieces[0]);
        Y = ValueText.ParseFloat(pieces[1]);
        Z = ValueText.ParseFloat(pieces[2]);
        W = ValueText.ParseFloat(pieces[3]);
    }
}
