namespace Zarn.Game;

// The spending history: purchases by day, and the statistics the offer selection reads.
public sealed partial class User
{
    /// <summary>
    /// Feeds the history with one purchase of <paramref name="dollars"/> US dollars. The store path calls it only
    /// for a purchase its receipt check reported verified; nothing in the record marks a purchase complete.
    /// </summary>
    public void RecordVerifiedPurchase(float dollars) => Spending.RecordVerifiedPurchase(dollars);

    /// <summary>Logs a purchase under today's key.</summary>
    public void RegisterNewTransaction(float dollarSpent) => Spending.RegisterNewTransaction(dollarSpent);

    /// <summary>The day key of a date: its day of the year, "_", its year ("366_2024").</summary>
    public static string GetDailyStringForDay(DateTime date) => UserSpending.GetDailyStringForDay(date);

    public int GetNumberOfDailyPurchase() => Spending.GetNumberOfDailyPurchase();

    public float GetDailySpent() => Spending.GetDailySpent();

    public float GetAverageDailySpent() => Spending.GetAverageDailySpent();

    /// <summary>Purchases today and on the <paramref name="numberOfDays"/> − 1 days before.</summary>
    public int GetNumberOfTransactionOnLastDays(int numberOfDays) =>
        Spending.GetNumberOfTransactionOnLastDays(numberOfDays);

    /// <summary>The average amount per purchase over the same days; 0 without purchases.</summary>
    public float GetAverageSpentOnLastDays(int numberOfDays) => Spending.GetAverageSpentOnLastDays(numberOfDays);

    public float GetHighestSpent() => Spending.GetHighestSpent();

    /// <summary>Whole seconds since the last purchase, saturated to the int range (a player who never bought
    /// gets <see cref="int.MaxValue"/>).</summary>
    public int GetSecondsSinceLastTransaction() => Spending.GetSecondsSinceLastTransaction();
}
