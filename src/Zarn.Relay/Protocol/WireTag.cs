namespace Zarn.Relay.Protocol;

/// <summary>The value tag written before every argument, property and creation datum.</summary>
public enum WireTag : byte
{
    Null = 0,
    Bool = 1,
    Int = 2,
    Float = 3,
    String = 4,
    Bytes = 5,
    Vector3 = 6,
    Quaternion = 7,
    IntArray = 8,
    Array = 9,
}
