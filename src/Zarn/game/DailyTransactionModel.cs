using Framework.Core;
using Framework.Save;

namespace Zarn.Game;

/// <summary>The completed purchases of one day, in the order they were recorded.</summary>
public sealed class DailyTransactionModel : SaveData
{
    public DailyTransactionModel()
    {
        allDailyTransac ??= new ObservableList<TransacModel>();
    }

    public ObservableList<TransacModel> allDailyTransac
    {
        get => GetProperty<ObservableList<TransacModel>>(nameof(allDailyTransac))!;
        set => SetProperty(nameof(allDailyTransac), value);
    }

    /// <summary>Appends a purchase of <paramref name="value"/> US dollars at the current game time.</summary>
    public void RegisterNewTransaction(float value)
    {
        allDailyTransac ??= new ObservableList<TransacModel>();
        allDailyTransac.Add(new TransacModel { date = User.Now(), valueSpent = value });
    }
}
