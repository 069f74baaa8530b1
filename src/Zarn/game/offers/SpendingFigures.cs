namespace Kruv;

/// <summary>
/// The spending statistics an offer's price point is read from: purchases, the average spent per day over the
/// last 7 and 3 days, the highest single purchase, the seconds since the last one and the purchases of the last
/// two days.
/// </summary>
public readonly record struct SpendingFigures(
    int Purchases,
    float AveragePerDay7,
    float AveragePerDay3,
    float HighestPurchase,
    float SecondsSinceLastPurchase,
    int PurchasesLastTwoDays);
