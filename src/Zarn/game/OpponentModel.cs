using Framework.Save;

namespace Zarn.Game;

/// <summary>One side's entry in a battle record. Least form: the kills its humans made.</summary>
public sealed class OpponentModel : SaveData
{
    /// <summary>The side's kills by humans, counted at the battle's end.</summary>
    public int numberOfZarn
    {
        get => GetProperty<int>(nameof(numberOfZarn));
        set => SetProperty(nameof(numberOfZarn), value);
    }
}
