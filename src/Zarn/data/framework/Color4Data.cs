namespace Framework.Data;

/// <summary>A colour with opacity, 0-255 components.</summary>
public sealed class Color4Data
{
    public int R { get; set; }
    public int G { get; set; }
    public int B { get; set; }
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
