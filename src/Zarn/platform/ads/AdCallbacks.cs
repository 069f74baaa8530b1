namespace Zarn.Platform;

/// <summary>The outcome of a rewarded video or an interstitial, handed to its caller.</summary>
public delegate void OnAdvertisingVideoEnd(string? placementId, bool success, bool skipped, bool wasReady);

/// <summary>An offer-wall end with credits pending; true when the receiver has consumed them.</summary>
public delegate bool OnOfferWallEnd(int credit, int totalCredit);

/// <summary>The adapter's end of a rewarded video or an interstitial.</summary>
public delegate void OnAdVideoFinished(bool success, bool skipped, bool wasReady);

/// <summary>The adapter's end of an offer-wall visit, with the credits it earned.</summary>
public delegate void OnOfferWallFinished(bool success, int credit, int totalCredit);

/// <summary>The adapter has shown a banner.</summary>
public delegate void OnBannerShownDelegate();

public enum BannerSize
{
    AUTO = 0,
    SIZE_320x50 = 1,
    SIZE_728x90 = 2,
}

public enum BannerPosition
{
    TOP = 0,
    BOTTOM = 1,
    TOP_LEFT = 2,
    TOP_RIGHT = 3,
    BOTTOM_LEFT = 4,
    BOTTOM_RIGHT = 5,
}
