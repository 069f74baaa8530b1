using System.Globalization;

namespace QuorData;

/// <summary>A range of whole numbers; what the bounds include is told by each holder.</summary>
public struct IntInterval
{
    public int min { get; set; }
    public int max { get; set; }

    public override readonly string ToString() =>
        min.ToString(CultureInfo.InvariantCulture) + ";" + max.ToString(CultureInfo.InvariantCulture);
}
