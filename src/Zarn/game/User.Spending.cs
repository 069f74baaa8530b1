using System.Globalization;
using Framework.Core;

namespace Zarn.Game;

// The spending history: purchases by day, and the statistics the offer selection reads.
public sealed partial class User
{
    /// <summary>
    /// Feeds the history with one purchase of <paramref name="dollars"/> US dollars. The store path calls it only
    /// for a purchase its receipt check reported verified; nothing in the record marks a purchase complete.
    /// </summary>
    public void RecordVerifiedPurchase(float dollars)
    {
        if (!float.IsFinite(dollars) || dollars < 0f)
        {
            Log.Error("A purchase of {0} dollars is not recorded", dollars);
            return;
        }

        dollarSpent += dollars;
        dollarSpentSinceUnlockingLastHero += dollars;
        dollarSpentSinceLastDesiredCurrency += dollars;
        nbOfTransaction++;
        RegisterNewTransaction(dollars);
        lastTimeYouMadeAPurchase = Now();
    }

    /// <summary>Logs a purchase under today's key.</summary>
    public void RegisterNewTransaction(float dollarSpent)
    {
        string key = GetDailyStringForDay(Now());
        allTransacLog ??= new ObservableDictionary<string, DailyTransactionModel>();
        if (!allTransacLog.TryGetValue(key, out DailyTransactionModel? day))
        {
            day = new DailyTransactionModel();
            day.RegisterNewTransaction(dollarSpent);
            allTransacLog[key] = day;
            return;
        }

        day.RegisterNewTransaction(dollarSpent);
    }

    /// <summary>The day key of a date: its day of the year, "_", its year ("366_2024").</summary>
    public static string GetDailyStringForDay(DateTime date) =>
        date.DayOfYear.ToString(CultureInfo.InvariantCulture) + "_" + date.Year.ToString(CultureInfo.InvariantCulture);

    public int GetNumberOfDailyPurchase() => Today()?.Count ?? 0;

    public float GetDailySpent() => Sum(Today());

    public float GetAverageDailySpent() => Today() is { Count: > 0 } today ? Sum(today) / today.Count : 0f;

    /// <summary>Purchases today and on the <paramref name="numberOfDays"/> − 1 days before.</summary>
    public int GetNumberOfTransactionOnLastDays(int numberOfDays)
    {
        int count = 0;
        foreach (ObservableList<TransacModel> day in LastDays(numberOfDays)) count += day.Count;
        return count;
    }

    /// <summary>The average amount per purchase over the same days; 0 without purchases.</summary>
    public float GetAverageSpentOnLastDays(int numberOfDays)
    {
        int count = 0;
        float sum = 0f;
        foreach (ObservableList<TransacModel> day in LastDays(numberOfDays))
        {
            count += day.Count;
            sum += Sum(day);
        }

        return count == 0 ? 0f : sum / count;
    }

    public float GetHighestSpent()
    {
        float highest = 0f;
        foreach (DailyTransactionModel day in allTransacLog?.Values ?? Enumerable.Empty<DailyTransactionModel>())
        {
            foreach (TransacModel purchase in day.allDailyTransac) highest = Math.Max(highest, purchase.valueSpent);
        }

        return highest;
    }

    /// <summary>Whole seconds since the last purchase, saturated to the int range (a player who never bought
    /// gets <see cref="int.MaxValue"/>).</summary>
    public int GetSecondsSinceLastTransaction()
    {
        double seconds = Math.Truncate((Now() - lastTimeYouMadeAPurchase).TotalSeconds);
        return (int)Math.Clamp(seconds, int.MinValue, int.MaxValue);
    }

    private ObservableList<TransacModel>? Today() => DayLog(Now());

    private ObservableList<TransacModel>? DayLog(DateTime date) =>
        allTransacLog != null && allTransacLog.TryGetValue(GetDailyStringForDay(date), out DailyTransactionModel? day)
            ? day.allDailyTransac
            : null;

    private IEnumerable<ObservableList<TransacModel>> LastDays(int numberOfDays)
    {
        DateTime now = Now();
        for (int i = 0; i < numberOfDays; i++)
        {
            if (DayLog(now.AddDays(-i)) is { } day) yield return day;
        }
    }

    private static float Sum(ObservableList<TransacModel>? day)
    {
        float sum = 0f;
        foreach (TransacModel purchase in day ?? Enumerable.Empty<TransacModel>()) sum += purchase.valueSpent;
        return sum;
    }
}
