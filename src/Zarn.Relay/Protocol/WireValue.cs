/*
 * Holds one argument or property value as a tag plus the fields that tag uses: _int for Bool and
 * Int, _x to _w for floats and vectors, _ref for strings and arrays. Outside code gets a value
 * from the static factories or as default, so tag and fields match. The As accessors don't check
 * the tag, so a caller switches on Tag before it picks one.
 */
namespace Zarn.Relay.Protocol;

/// <summary>
/// One tagged value as it travels: a scalar, a vector of three or four floats, or a reference (string, bytes,
/// int array, value array). A struct, so calls carry their arguments without boxing.
/// </summary>
public readonly struct WireValue : IEquatable<WireValue>
{
    private readonly int _int;
    private readonly float _x;
    private readonly float _y;
    private readonly float _z;
    private readonly float _w;
    private readonly object? _ref;

    private WireValue(WireTag tag, int i = 0, float x = 0, float y = 0, float z = 0, float w = 0, object? r = null)
    {
        Tag = tag;
        _int = i;
        _x = x;
        _y = y;
        _z = z;
        _w = w;
        _ref = r;
    }

    public WireTag Tag { get; }

    /// <summary>
    /// The default struct has tag 0, which is WireTag.Null, so fresh array slots and unset fields
    /// are valid null values. Renumbering the tag would break this.
    /// </summary>
    public static WireValue Null => default;

    public bool AsBool => _int != 0;

    public int AsInt => _int;

    public float AsFloat => _x;

    public (float X, float Y, float Z, float W) AsVector => (_x, _y, _z, _w);

    /// <summary>
    /// Throws InvalidCastException if the value holds another kind of reference, and yields null
    /// for a value that holds none.
    /// </summary>
    public string AsString => (string)_ref!;

    public byte[] AsBytes => (byte[])_ref!;

    public int[] AsIntArray => (int[])_ref!;

    public WireValue[] AsArray => (WireValue[])_ref!;

    public static WireValue Bool(bool value) => new(WireTag.Bool, value ? 1 : 0);

    public static WireValue Int(int value) => new(WireTag.Int, value);

    public static WireValue Float(float value) => new(WireTag.Float, x: value);

    public static WireValue Vector3(float x, float y, float z) => new(WireTag.Vector3, x: x, y: y, z: z);

    public static WireValue Quaternion(float x, float y, float z, float w) => new(WireTag.Quaternion, 0, x, y, z, w);

    /// <summary>
    /// A null reference becomes the Null value, so a String tag comes with a non-null string. The
    /// three array factories below do the same, and keep the caller's array without copying it: a
    /// later write to that array changes the value.
    /// </summary>
    public static WireValue String(string? value) => value == null ? Null : new(WireTag.String, r: value);

    public static WireValue Bytes(byte[]? value) => value == null ? Null : new(WireTag.Bytes, r: value);

    public static WireValue IntArray(int[]? value) => value == null ? Null : new(WireTag.IntArray, r: value);

    public static WireValue Array(WireValue[]? value) => value == null ? Null : new(WireTag.Array, r: value);

    public bool Equals(WireValue other)
    {
        if (Tag != other.Tag || _int != other._int) return false;
        // float.Equals treats NaN as equal to NaN, which == would not, so a value equals itself.
        if (!_x.Equals(other._x) || !_y.Equals(other._y) || !_z.Equals(other._z) || !_w.Equals(other._w)) return false;
        return Tag switch
        {
            WireTag.String => AsString == other.AsString,
            WireTag.Bytes => AsBytes.AsSpan().SequenceEqual(other.AsBytes),
            WireTag.IntArray => AsIntArray.AsSpan().SequenceEqual(other.AsIntArray),
            WireTag.Array => AsArray.AsSpan().SequenceEqual(other.AsArray),
            _ => true,
        };
    }

    public override bool Equals(object? obj) => obj is WireValue other && Equals(other);

    /// <summary>
    /// Leaves out the contents behind _ref: equal values still hash alike, but two different
    /// strings share a hash and are told apart by Equals.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(Tag, _int, _x, _y, _z, _w);

    public override string ToString() => Tag switch
    {
        WireTag.Null => "null",
        WireTag.Bool => AsBool ? "true" : "false",
        WireTag.Int => _int.ToString(System.Globalization.CultureInfo.InvariantCulture),
        WireTag.Float => _x.ToString(System.Globalization.CultureInfo.InvariantCulture),
        WireTag.String => '"' + AsString + '"',
        _ => Tag.ToString(),
    };
}
