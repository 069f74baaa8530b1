using System.Collections;
using Framework.Core;
using QuorData;
using Vexel;
using Zarn.Game;
using Zarn.Platform;

namespace Kruv;

// Pushing new offers and booking their expiry.
public sealed partial class SpecialOfferManager
{
    public const string ConversionCategory = "conversionOffer";
    public const string MidRangeCategory = "midRangeOffer";
    public const string HighRangeCategory = "highRangeOffer";

    private static readonly string[] CategoryWords = ["conversionOffer", "midRange", "highRange"];

    /// <summary>Starts the push routine on the backend's root object; nothing without one.</summary>
    public void CheckIfNeedToPushNewOffer()
    {
        if (Online.OnlineCore.Instance == null || SystemUpdaterComponent.Instance is not { } host) return;
        host.StartCoroutine(WaitForCountryTierToPushNextOffer());
    }

    // One shared instruction: offline the wait lasts as long as the game runs, and a new one a frame adds up.
    private static readonly WaitForEndOfFrame EndOfFrame = new();

    /// <summary>
    /// Waits for the country and the install data, then pushes the eligible offers and one offer of each
    /// category the player lacks, so the player always holds at least one offer afterwards.
    /// </summary>
    public IEnumerator WaitForCountryTierToPushNextOffer()
    {
        var profiler = new ProfilerHelper("WaitForCountryTierToPushNextOffer");
        profiler.StartProfiling("Start");
        while (string.IsNullOrEmpty(QRUserData.Instance?.GeolocalizedCountry)) yield return EndOfFrame;
        while (QRUserData.Instance?.Install == null) yield return EndOfFrame;
        List<SpecialOfferData> records = AllRecords();
        List<string> conversion = CategoryIds(records, "conversionOffer");
        List<string> midRange = CategoryIds(records, "midRange");
        List<string> highRange = CategoryIds(records, "highRange");
        bool needsConverting = SpendingSource().PurchasesLastTwoDays <= 1;
        profiler.StartProfiling("RegisterNewOffers");
        foreach (SpecialOfferData record in records)
        {
            if (string.IsNullOrEmpty(record.isDataForPlayerScript)) continue;
            if (User.Instance?.IsDataForUser(record.isDataForPlayerScript) == true)
            {
                RegisterNewOffer(record.ID!, false, null);
            }
        }
        profiler.StartProfiling("End");
        if (needsConverting) PushCategory(conversion, ConversionCategory);
        PushCategory(midRange, MidRangeCategory);
        PushCategory(highRange, HighRangeCategory);
        // Without any conversion record the fallback push has nothing to offer.
        if (Offers.Count == 0 && conversion.Count > 0) RegisterNewOffer(conversion[0], false, null);
        profiler.StopProfiling();
        Log.Trace(profiler.GetFormattedResult());
    }

    /// <summary>Builds an offer and adds it unless it is a duplicate; a category given is counted either way.</summary>
    public void RegisterNewOffer(string id, bool applyCooldDown, string? category)
    {
        Log.Trace("Trying To push New Offer:" + id);
        var model = new SpecialOfferModel(id);
        if (!string.IsNullOrEmpty(category)) IncreasePushedOffer(category);
        if (applyCooldDown && model.timerOffer is { } timer
            && (lastSpecialOfferExpired == default
                || (Now - lastSpecialOfferExpired).TotalSeconds <= coolDownBeforePushingNextSpeOffer))
        {
            model.StartCountdown(timer.startDate.AddSeconds(coolDownBeforePushingNextSpeOffer),
                timer.totalLengthInSeconds, SpecialOfferModel.ExpiredCallback);
        }
        bool duplicate = Offers.Any(o => o.offerRefID == id
            || (!string.IsNullOrEmpty(category) && o.offerRefID?.Contains(category, StringComparison.Ordinal) == true));
        if (duplicate)
        {
            // A dropped model's countdown would otherwise end into the bookkeeping of an offer never held.
            model.StopAndDestroyTimer();
        }
        else
        {
            Offers.Add(model);
            numberOfSpecialOfferPushed++;
            TutorialManager.Instance.FinishTutorial(id + "_OfferPushed");
        }
        Log.Trace("Pushing New Offer:" + id);
    }

    /// <summary>
    /// Books the end of an active offer: out of the list, counted, its refusal count and expiration script, then
    /// the next push. A model no longer in the list was booked already and only has its countdown stopped.
    /// </summary>
    public void OfferExpired(SpecialOfferModel model)
    {
        model.StopAndDestroyTimer();
        if (!Offers.Remove(model)) return;
        lastSpecialOfferExpired = Now;
        numberOfSpecialOfferExpired++;
        if (model.data is { } record)
        {
            if (model.numberPurchased == 0) IncreaseRefusedOffer(record.ID!);
            else ResetRefusedOffer(record.ID!);
            if (!string.IsNullOrEmpty(record.onExpirationScript)) RecordScriptBridge.Run(record.onExpirationScript, []);
        }
        if (model.offerRefID != null) Log.Trace("Offer Expired :" + model.offerRefID);
        if (allManagersLoaded) CheckIfNeedToPushNewOffer();
    }

    /// <summary>Ids of every offer record, in data order, that contain the text.</summary>
    public List<string> GetListOfSpeOfferContaining(string id) => AllRecords()
        .Where(r => r.ID?.Contains(id, StringComparison.Ordinal) == true).Select(static r => r.ID!).ToList();

    public int GetNumberOfActiveOfferFromThisList(List<string> listOfIDS) =>
        Offers.Count(o => o.offerRefID != null && listOfIDS.Contains(o.offerRefID));

    public int GetNumberOfOfferPushedByCategory(string id) => Count(offerPushedByCategory, id);

    public void IncreasePushedOffer(string id) => Bump(offerPushedByCategory ??= new(), id);

    public void ResetPushedOffer(string id) => (offerPushedByCategory ??= new())[id] = 0;

    public void IncreaseRefusedOffer(string id) => Bump(refusedOffers ??= new(), id);

    public void ResetRefusedOffer(string id) => (refusedOffers ??= new())[id] = 0;

    public int GetNumberOfRefusedOffer(string id) => Count(refusedOffers, id);

    // An empty category has nothing to rotate through and is skipped, so later categories still get their push.
    private void PushCategory(List<string> ids, string category)
    {
        if (ids.Count == 0 || Offers.Any(o => o.offerRefID != null && ids.Contains(o.offerRefID))) return;
        RegisterNewOffer(ids[GetNumberOfOfferPushedByCategory(category) % ids.Count], false, category);
    }

    private static List<SpecialOfferData> AllRecords()
    {
        var records = new List<SpecialOfferData>();
        if (SpecialOfferDataManager.Instance is not { } manager) return records;
        for (int i = 0; i < manager.Count; i++)
        {
            if (manager.Get(i) is { } record) records.Add(record);
        }
        return records;
    }

    private static List<string> CategoryIds(List<SpecialOfferData> records, string word) => records
        .Where(r => r.ID != null && CategoryWord(r.ID) == word).Select(static r => r.ID!).ToList();

    // The first matching word wins, tested in this order.
    private static string? CategoryWord(string id) =>
        CategoryWords.FirstOrDefault(w => id.Contains(w, StringComparison.Ordinal));

    private static int Count(ObservableDictionary<string, int>? counts, string id) =>
        counts != null && counts.TryGetValue(id, out int n) ? n : 0;

    private static void Bump(ObservableDictionary<string, int> counts, string id) =>
        counts[id] = Count(counts, id) + 1;
}
