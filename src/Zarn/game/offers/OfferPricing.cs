using Zarn.Game;
using PricePoint = Zarn.Game.User.MOST_LIKELY_PRICE_POINT_TO_ACCEPT;

namespace Kruv;

/// <summary>The price point a player is likely to accept, from the country tier and the spending figures.</summary>
public static class OfferPricing
{
    // Each bound is the midpoint between two neighbouring price points.
    private static readonly (double Bound, PricePoint Point)[] SpendingBands =
    [
        (1.49, PricePoint.PRICE_0_99),
        (2.49, PricePoint.PRICE_1_99),
        (3.99, PricePoint.PRICE_2_99),
        (7.49, PricePoint.PRICE_4_99),
        (14.99, PricePoint.PRICE_9_99),
        (34.99, PricePoint.PRICE_19_99),
        (74.99, PricePoint.PRICE_49_99),
    ];

    /// <summary>The price point; <paramref name="inUs"/> raises the lowest one to 0.99.</summary>
    public static PricePoint GetPricePoint(
        SpendingFigures spending, int expiredOffers, User.CountryTier tier, bool inUs)
    {
        PricePoint basePoint = inUs ? PricePoint.PRICE_0_99 : PricePoint.PRICE_0_49;
        if (spending.Purchases == 0) return NewPayerPoint(expiredOffers, tier, basePoint);
        if (spending.Purchases < 0) return PricePoint.PRICE_4_99;
        double v = GetSpendingReferenceValue(spending);
        if (v <= 0.74) return basePoint;
        foreach ((double bound, PricePoint point) in SpendingBands)
        {
            if (v <= bound) return point;
        }
        return PricePoint.PRICE_99_99;
    }

    /// <summary>The recent spending level: a weighted 7- and 3-day average, lifted towards the highest purchase
    /// while spending is not falling, less a unit per whole day once three days passed without a purchase.</summary>
    public static float GetSpendingReferenceValue(SpendingFigures spending)
    {
        float a7 = spending.AveragePerDay7;
        float a3 = spending.AveragePerDay3;
        float v = (a7 + a7 + 4f * a3) / 6f;
        if (a3 >= a7) v = (2f * v + spending.HighestPurchase) / 3f;
        float seconds = spending.SecondsSinceLastPurchase;
        if (seconds >= 259200f) v -= (int)(seconds / 86400f);
        return v < 0f ? 0f : v;
    }

    private static PricePoint NewPayerPoint(int expiredOffers, User.CountryTier tier, PricePoint basePoint)
    {
        if (expiredOffers == 0)
        {
            return tier switch
            {
                User.CountryTier.LOW_TIER => PricePoint.PRICE_0_99,
                User.CountryTier.TOP_TIER => PricePoint.PRICE_2_99,
                _ => PricePoint.PRICE_1_99,
            };
        }
        if (expiredOffers <= 2)
        {
            return tier switch
            {
                User.CountryTier.LOW_TIER => basePoint,
                User.CountryTier.TOP_TIER => PricePoint.PRICE_1_99,
                _ => PricePoint.PRICE_0_99,
            };
        }
        return tier == User.CountryTier.LOW_TIER ? PricePoint.PRICE_NEVER_WANT_TO_PAY : basePoint;
    }
}
