using ProtoBuf;

namespace Framework.Data;

/// <summary>A colour with opacity, 0-255 components.</summary>
[ProtoContract]
public sealed class Color4Data
{
    [ProtoMember(1)]
    public int R { get; set; }
    [ProtoMember(2)]
    public int G { get; set; }
    [ProtoMember(3)]
    public int B { get; set; }
    [ProtoMember(4)]
    public int A { get; set; }

    public override string ToString() => ValueText.Ints(R, G, B, A);

    /// <summary>
    /// Assigns the components in order from the ";"-separated pieces; components before a bad or missing piece
    /// keep their new values.
    /// </summary>
    public void Parse(string str)
    {
        string[] pieces = ValueText.Split(str);
        R = ValueText.ParseInt(pieces[0]);
        G = ValueText.ParseInt(pieces[1]);
        B = ValueText.ParseInt(pieces[2]);
        A = ValueText.ParseInt(pieces[3]);
    }
}
