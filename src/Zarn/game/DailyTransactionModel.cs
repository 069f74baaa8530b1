using Framework.Save;

namespace Zarn.Game;

/// <summary>The completed purchases of one day, in its least form: their count and total in US dollars.</summary>
public sealed class DailyTransactionModel : SaveData
{
    public int numberOfTransaction
    {
        get => GetProperty<int>(nameof(numberOfTransaction));
        set => SetProperty(nameof(numberOfTransaction), value);
    }

    public float dollarSpent
    {
        get => GetProperty<float>(nameof(dollarSpent));
        set => SetProperty(nameof(dollarSpent), value);
    }
}
