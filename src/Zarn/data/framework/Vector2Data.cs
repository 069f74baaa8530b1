using ProtoBuf;

namespace Framework.Data;

/// <summary>A two-component vector.</summary>
[ProtoContract]
public sealed class Vector2Data
{
    [ProtoMember(1)]
    public float X { get; set; }
    [ProtoMember(2)]
    public float Y { get; set; }

    public override string ToString() => ValueText.Floats(X, Y);

    /// <summary>
    /// Assigns the components in order from the ";"-separated pieces (invariant culture); components before a bad
    /// or missing piece keep their new values.
    /// </summary>
    public void Parse(string str)
    {
        string[] pieces = ValueText.Split(str);
        X = ValueText.ParseFloat(pieces[0]);
        Y = ValueText.ParseFloat(pieces[1]);
    }
}
