namespace Zarn.Tests.data.serialization;

/// <summary>A small hierarchy standing in for a record root: abstract, own field 1, two subtypes.</summary>
public abstract class FxShape
{
    public string? Name { get; set; }
}

public sealed class FxCircle : FxShape
{
    public int radius;
    public float weight;
    public bool filled;
    public string? label;
    public FxRange range;
    public List<FxTag>? tags;
    public Dictionary<string, int>? counts;
    public FxColour colour;
    public double ratio;
    public byte[]? blob;
    public FxTag? tag;
    public FxShape? inner;
    public FxBox? box;
    public byte alpha;
}

/// <summary>Not sealed: a class derived from it must be refused by its writer.</summary>
public class FxBox : FxShape
{
    public int side;
}

public sealed class FxBoxChild : FxBox
{
}

/// <summary>Derives from the root but has no row in its subtype table.</summary>
public sealed class FxStray : FxShape
{
}

public sealed class FxTag
{
    public string? text;
    public FxTag? next;
}

public struct FxRange
{
    public int min;
    public int max;
}

public enum FxColour
{
    Red = 0,
    Green = 1,
    Blue = 3,
}
