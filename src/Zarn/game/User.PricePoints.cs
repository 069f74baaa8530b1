namespace Zarn.Game;

public sealed partial class User
{
    /// <summary>The price an offer is most likely to be bought at, lowest first.</summary>
    public enum MOST_LIKELY_PRICE_POINT_TO_ACCEPT
    {
        PRICE_NEVER_WANT_TO_PAY = 0,
        PRICE_0_49 = 1,
        PRICE_0_99 = 2,
        PRICE_1_99 = 3,
        PRICE_2_99 = 4,
        PRICE_4_99 = 5,
        PRICE_9_99 = 6,
        PRICE_19_99 = 7,
        PRICE_49_99 = 8,
        PRICE_99_99 = 9,
    }
}
