using Framework.Core;
using Framework.QuorScript;
using QuorData;
using Zarn.Game;

namespace Kruv;

// Choosing which offer to show.
public sealed partial class SpecialOfferManager
{
    /// <summary>
    /// The active offers with a record, highest priority first, equal priorities in push order; offers whose
    /// record is gone leave the active list here without being booked as expired.
    /// </summary>
    public List<SpecialOfferModel> GetPrioSortedList()
    {
        foreach (SpecialOfferModel orphan in Offers.Where(static o => o.data == null).ToList())
        {
            orphan.StopAndDestroyTimer();
            Offers.Remove(orphan);
        }
        // OrderByDescending is a stable sort.
        return Offers.OrderByDescending(static o => o.data!.prio).ToList();
    }

    /// <summary>Shows the started offer shown least often, priority breaking ties; nothing when none started.</summary>
    [ScriptMember]
    public void DisplayMostImportantActiveOffer() =>
        GetPrioSortedList().OrderBy(static o => o.displayed).FirstOrDefault(static o => o.HasStarted)?.DisplayOffer();

    /// <summary>Whether a started offer gives strictly more of the currency than the amount missing.</summary>
    public bool ShallReplaceNeedMoreResources(CurrencyType type, int amount) =>
        Offers.Any(o => o.HasStarted && Covers(o, type, amount));

    /// <summary>
    /// Shows the last active offer that covers the missing amount, else the first active offer; nothing when no
    /// offer has started.
    /// </summary>
    public void DisplayMostRelevantActiveOffer(CurrencyType type, int amount)
    {
        if (!Offers.Any(static o => o.HasStarted)) return;
        Log.Trace("Searching Offer for " + amount + " currency " + type);
        SpecialOfferModel choice = Offers[0];
        foreach (SpecialOfferModel offer in Offers)
        {
            if (Covers(offer, type, amount)) choice = offer;
        }
        choice.DisplayOffer();
    }

    private static bool Covers(SpecialOfferModel offer, CurrencyType type, int amount) =>
        offer.currencyPackData?.itemList?.rewards?.Any(r => r.Type == type && r.Quantity > amount) == true;
}
