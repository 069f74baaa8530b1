namespace Zarn.Platform;

/// <summary>
/// An advertising network as the advertisement manager uses it. The system brings none; the adapter reports each
/// end through its events, on the main thread.
/// </summary>
public interface IAdvertisementAdapter
{
    event OnAdVideoFinished? OnRewardedVideoFinished;

    event OnAdVideoFinished? OnInterstitialFinished;

    event OnOfferWallFinished? OnOfferWallFinished;

    event OnBannerShownDelegate? OnBannerShown;

    /// <summary>An interstitial for the placement is loaded and can be shown now.</summary>
    bool CanShowInterstitial(string? placementId);

    void ShowInterstitial(string? placementId);

    bool CanShowRewardedVideo(string? placementId);

    void ShowRewardedVideo(string? placementId);

    bool CanShowOfferWall(string? placementId);

    void ShowOfferWall(string? placementId);

    bool CanShowBanner();

    void PreloadBanner(BannerSize size, BannerPosition position);

    void ShowBanner(BannerSize size, BannerPosition position);

    void HideBanner();

    /// <summary>Closes whatever ad is on screen.</summary>
    void ForceCloseAd();
}
