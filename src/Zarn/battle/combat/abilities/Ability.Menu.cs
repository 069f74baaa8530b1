using System.Globalization;

namespace Zarn.Battle.Combat;

public abstract partial class Ability
{
    /// <summary>The unit screen's rows for the ability: "Ability cooldown", "Duration" when there is one, then the
    /// ability's own rows, read with no unit model.</summary>
    public List<InfoBarDescription> GetUnitScreenBars()
    {
        var rows = new List<InfoBarDescription> { new("Ability cooldown", Seconds(coolDown), string.Empty) };
        if (duration > 0f) rows.Add(new InfoBarDescription("Duration", Seconds(duration), string.Empty));
        rows.AddRange(GetMenuDescription(null));
        return rows;
    }

    private static string Seconds(float value) => value.ToString(CultureInfo.InvariantCulture) + "s";
}
