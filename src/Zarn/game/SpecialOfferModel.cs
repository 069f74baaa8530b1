namespace Zarn.Game;

/// <summary>The player's instance of a special offer, in its least form: it counts purchases.</summary>
public sealed class SpecialOfferModel
{
    public int numberPurchased { get; set; }

    public void WasPurchased() => numberPurchased++;
}
