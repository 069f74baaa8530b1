using System.Globalization;

namespace QuorData;

/// <summary>The amount of one level step of an experience or cost table.</summary>
public sealed class XpLevelData
{
    public int xpRequired { get; set; }

    public static implicit operator int(XpLevelData level) => level.xpRequired;

    public override string ToString() => xpRequired.ToString(CultureInfo.InvariantCulture);
}
