/*
 * Records purchases on the User and computes spending statistics from them. A purchase raises the
 * running totals and joins the list of its day in allTransacLog, keyed by day of year and year.
 * The reading methods find days by rebuilding the same key, so writing and reading must share
 * GetDailyStringForDay. This class keeps no figures of its own; a missing log or day counts as no
 * purchases.
 */
using System.Globalization;
using Framework.Core;

namespace Zarn.Game;

/// <summary>The player's spending history: purchases by day, and the statistics the offer selection reads.
/// </summary>
internal sealed class UserSpending
{
    private readonly User _user;

    public UserSpending(User user) => _user = user;

    public void RecordVerifiedPurchase(float dollars)
    {
        // One NaN or infinity would stay in the running totals for good. Zero passes and still
        // counts as a transaction.
        if (!float.IsFinite(dollars) || dollars < 0f)
        {
            Log.Error("A purchase of {0} dollars is not recorded", dollars);
            return;
        }

        _user.dollarSpent += dollars;
        _user.dollarSpentSinceUnlockingLastHero += dollars;
        _user.dollarSpentSinceLastDesiredCurrency += dollars;
        _user.nbOfTransaction++;
        _user.RegisterNewTransaction(dollars);
        _user.lastTimeYouMadeAPurchase = User.Now();
    }

    public void RegisterNewTransaction(float dollarSpent)
    {
        string key = GetDailyStringForDay(User.Now());
        _user.allTransacLog ??= new ObservableDictionary<string, DailyTransactionModel>();
        if (!_user.allTransacLog.TryGetValue(key, out DailyTransactionModel? day))
        {
            day = new DailyTransactionModel();
            // The day receives its first purchase before it enters the log, so the log never holds
            // it empty.
            day.RegisterNewTransaction(dollarSpent);
            _user.allTransacLog[key] = day;
            return;
        }

        day.RegisterNewTransaction(dollarSpent);
    }

    /// <summary>
    /// 1 February 2024 gives "32_2024"; the year keeps equal day numbers of different years apart.
    /// Logged days are found by this text, so changing the format would orphan them.
    /// </summary>
    public static string GetDailyStringForDay(DateTime date) =>
        date.DayOfYear.ToString(CultureInfo.InvariantCulture) + "_" + date.Year.ToString(CultureInfo.InvariantCulture);

    public int GetNumberOfDailyPurchase() => Today()?.Count ?? 0;

    public float GetDailySpent() => Sum(Today());

    /// <summary>
    /// The average is per purchase: 4 and 6 dollars today give 5.
    /// </summary>
    public float GetAverageDailySpent() => Today() is { Count: > 0 } today ? Sum(today) / today.Count : 0f;

    public int GetNumberOfTransactionOnLastDays(int numberOfDays)
    {
        int count = 0;
        foreach (ObservableList<TransacModel> day in LastDays(numberOfDays)) count += day.Count;
        return count;
    }

    /// <summary>
    /// Divides by the number of purchases, not by numberOfDays: 10, 20 and 30 dollars within 7 days
    /// give 20. No purchases give 0, which avoids a division by zero.
    /// </summary>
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
        IEnumerable<DailyTransactionModel> days = _user.allTransacLog?.Values
            ?? Enumerable.Empty<DailyTransactionModel>();
        foreach (DailyTransactionModel day in days)
        {
            foreach (TransacModel purchase in day.allDailyTransac) highest = Math.Max(highest, purchase.valueSpent);
        }

        return highest;
    }

    public int GetSecondsSinceLastTransaction()
    {
        double seconds = Math.Truncate((User.Now() - _user.lastTimeYouMadeAPurchase).TotalSeconds);
        // A default DateTime lies over 60 billion seconds back, beyond int's range, so the value
        // is clamped before the cast.
        return (int)Math.Clamp(seconds, int.MinValue, int.MaxValue);
    }

    private ObservableList<TransacModel>? Today() => DayLog(User.Now());

    private ObservableList<TransacModel>? DayLog(DateTime date) =>
        _user.allTransacLog is { } log && log.TryGetValue(GetDailyStringForDay(date), out DailyTransactionModel? day)
            ? day.allDailyTransac
            : null;

    /// <summary>
    /// Walks back from today, which counts as the first day: 3 covers today and the two dates
    /// before. Days without a log are skipped, and zero or less yields nothing.
    /// </summary>
    private IEnumerable<ObservableList<TransacModel>> LastDays(int numberOfDays)
    {
        // Read once, so that midnight passing during the walk can't skip or repeat a day.
        DateTime now = User.Now();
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
