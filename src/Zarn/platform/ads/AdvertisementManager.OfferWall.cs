/*
 * Runs an offer-wall visit from request to credit hand-over, and forwards banner calls to the
 * installed adapter. ShowOfferWall takes the "Ads" lock and opens the wall; the adapter's end
 * event, subscribed in SetAdapter, leads to OnOfferWallFinished, which releases the lock and
 * offers the pending credits to the static receiver. Banner calls take no lock and, without an
 * adapter, only log.
 */
using System.Text.Json.Serialization;
using Framework.Core;
using QuorData;

namespace Zarn.Platform;

// The offer wall, whose credits the receiver turns into diamonds, and the banners, which pass to the adapter.
public sealed partial class AdvertisementManager
{
    private const string OfferWallCategory = "OfferWall";
    private const string BannerCategory = "Banner";

    /// <summary>
    /// Grows across visits until consumed, whereas the total is overwritten with the figure of the
    /// latest successful visit.
    /// </summary>
    private int _offerWallPendingCredits;
    private int _offerWallTotalCredits;
    /// <summary>
    /// Outlives the visit: currentAdCategoryId falls back to it whenever no video or interstitial
    /// request is held.
    /// </summary>
    private string? _offerWallPlacement;

    [JsonIgnore]
    public int OfferWallPendingCredit => _offerWallPendingCredits;

    [JsonIgnore]
    public int OfferWallTotalCredit => _offerWallTotalCredits;

    public void ConsumeOfferWallPendingCredit() => _offerWallPendingCredits = 0;

    public void ShowOfferWall(string? placementId)
    {
        if (_adapter == null)
        {
            Log.TraceCategory(OfferWallCategory, NoAdapter);
            return;
        }
        _offerWallPlacement = placementId;
        if (_adapter.CanShowOfferWall(placementId))
        {
            // Locked before the call, so an adapter that reports its end inside ShowOfferWall
            // finds the lock there to release.
            ModelShell.LockControl(AdsLock);
            _adapter.ShowOfferWall(placementId);
            return;
        }
        Log.TraceCategory(OfferWallCategory, "Not available");
        OnOfferWallFinished(false, 0, 0);
    }

    /// <summary>
    /// Adds a successful visit's credits to those pending and offers them all to the receiver; they are consumed
    /// only when the receiver takes them at the end of a successful visit.
    /// </summary>
    public void OnOfferWallFinished(bool success, int credit, int totalCredit)
    {
        if (success)
        {
            _offerWallPendingCredits += credit;
            _offerWallTotalCredits = totalCredit;
        }
        // Must precede the early return below, or input would stay locked when there is no
        // receiver or nothing pending.
        ForceUnlockFinger();
        if (OnOfferWallCreditsReceived is not { } receiver || _offerWallPendingCredits < 1) return;
        // With 5 left over and 10 earned, the receiver is offered 15. Pending is tested again
        // because the receiver may have called ConsumeOfferWallPendingCredit itself.
        if (receiver(_offerWallPendingCredits, _offerWallTotalCredits) && success && _offerWallPendingCredits > 0)
        {
            Log.TraceCategory(OfferWallCategory, "Consumed {0} credit, Total is {1}", _offerWallPendingCredits,
                _offerWallTotalCredits);
            _offerWallPendingCredits = 0;
        }
    }

    public bool CanShowBanner()
    {
        if (_adapter != null) return _adapter.CanShowBanner();
        Log.TraceCategory(BannerCategory, NoAdapter);
        return false;
    }

    public void PreloadBanner(BannerSize size, BannerPosition position)
    {
        if (_adapter == null) Log.TraceCategory(BannerCategory, NoAdapter);
        else _adapter.PreloadBanner(size, position);
    }

    public void ShowBanner(BannerSize size, BannerPosition position)
    {
        if (_adapter == null) Log.TraceCategory(BannerCategory, NoAdapter);
        else _adapter.ShowBanner(size, position);
    }

    public void HideBanner()
    {
        if (_adapter == null) Log.TraceCategory(BannerCategory, NoAdapter);
        else _adapter.HideBanner();
    }

    public void OnBannerShown() => Log.TraceCategory(BannerCategory, "OnBannerShown");
}
