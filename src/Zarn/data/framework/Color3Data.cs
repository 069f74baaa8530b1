using ProtoBuf;
using Vexel;

namespace Framework.Data;

/// <summary>An opaque colour with 0-255 components.</summary>
[ProtoContract]
public sealed class Color3Data
{
    [ProtoMember(1)]
    public int R { get; set; }
    [ProtoMember(2)]
    public int G { get; set; }
    [ProtoMember(3)]
    public int B { get; set; }

    public override string ToString() => ValueText.Ints(R, G, B);

    /// <summary>The engine colour, each component divided by 255 in single precision, not clamped; opaque.</summary>
    public Color ToColor() => new(R / 255f, G / 255f, B / 255f, 1f);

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
    }
}
