using Vexel;
using Zarn.Platform;

namespace Zarn.Desktop;

/// <summary>
/// An advertising network played from a script, for the ads check scene and the tests; the game never installs
/// it. Videos and interstitials are ready once <see cref="ReadyAfterSeconds"/> of game time have passed since it
/// was made; every call is recorded, and the ends come when the script says (or at once, with
/// <see cref="EndsAtOnce"/>).
/// </summary>
public sealed class ScriptedAdAdapter : IAdvertisementAdapter
{
    private readonly float _madeAt = Time.time;

    public ScriptedAdAdapter(float readyAfterSeconds) => ReadyAfterSeconds = readyAfterSeconds;

    public event OnAdVideoFinished? OnRewardedVideoFinished;

    public event OnAdVideoFinished? OnInterstitialFinished;

    public event OnOfferWallFinished? OnOfferWallFinished;

    public event OnBannerShownDelegate? OnBannerShown;

    public float ReadyAfterSeconds { get; }

    /// <summary>A video or interstitial shown ends at once as watched to the end.</summary>
    public bool EndsAtOnce { get; init; }

    public bool OfferWallAvailable { get; set; }

    public bool BannerAvailable { get; set; }

    /// <summary>Every call, as "Name(arguments)", in order.</summary>
    public List<string> Calls { get; } = new();

    public bool IsReady => Time.time - _madeAt >= ReadyAfterSeconds;

    public bool CanShowInterstitial(string? placementId) => IsReady;

    public void ShowInterstitial(string? placementId)
    {
        Calls.Add($"ShowInterstitial({placementId})");
        if (EndsAtOnce) FinishInterstitial(true, false);
    }

    public bool CanShowRewardedVideo(string? placementId) => IsReady;

    public void ShowRewardedVideo(string? placementId)
    {
        Calls.Add($"ShowRewardedVideo({placementId})");
        if (EndsAtOnce) FinishRewardedVideo(true, false);
    }

    public bool CanShowOfferWall(string? placementId) => OfferWallAvailable;

    public void ShowOfferWall(string? placementId) => Calls.Add($"ShowOfferWall({placementId})");

    public bool CanShowBanner() => BannerAvailable;

    public void PreloadBanner(BannerSize size, BannerPosition position) =>
        Calls.Add($"PreloadBanner({size}, {position})");

    public void ShowBanner(BannerSize size, BannerPosition position)
    {
        Calls.Add($"ShowBanner({size}, {position})");
        OnBannerShown?.Invoke();
    }

    public void HideBanner() => Calls.Add("HideBanner()");

    public void ForceCloseAd() => Calls.Add("ForceCloseAd()");

    /// <summary>The video on screen ends, as the network reports it.</summary>
    public void FinishRewardedVideo(bool success, bool skipped) =>
        OnRewardedVideoFinished?.Invoke(success, skipped, true);

    public void FinishInterstitial(bool success, bool skipped) =>
        OnInterstitialFinished?.Invoke(success, skipped, true);

    /// <summary>The offer wall closes, with the credits the visit earned.</summary>
    public void FinishOfferWall(bool success, int credit, int totalCredit) =>
        OnOfferWallFinished?.Invoke(success, credit, totalCredit);
}
