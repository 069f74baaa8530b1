/*
 * Drives AdvertisementManager through an AdsWorld, where game time moves just when a test steps
 * it. A test installs a ScriptedAdAdapter that becomes ready after a given number of seconds,
 * makes a request, steps frames, and ends the ad by hand through a Finish call. Answers to video
 * and interstitial requests gather in _ends through OnEnd, while the requests that got as far as
 * the network gather in adapter.Calls, so a refused ad shows in the first list and not in the
 * second. The adapter has to be installed before the request, and xUnit builds a new instance for
 * each test, which gives each one a fresh world and list.
 */
using Framework.Save;
using Zarn.Platform;

namespace Zarn.Tests.platform;

/// <summary>Rewarded videos, interstitials, the offer wall and the allowance, against a scripted network.</summary>
public sealed class AdvertisementManagerTests : IDisposable
{
    private readonly AdsWorld _world = new();
    /// <summary>
    /// Answers in the order they arrived. WasReady separates an ad that was shown and failed from
    /// one that was never available, since both have Success false.
    /// </summary>
    private readonly List<(string? Placement, bool Success, bool Skipped, bool WasReady)> _ends = new();

    public void Dispose() => _world.Dispose();

    private AdvertisementManager Manager => _world.Manager;

    private void OnEnd(string? placement, bool success, bool skipped, bool wasReady) =>
        _ends.Add((placement, success, skipped, wasReady));

    [Fact]
    public void AReadyVideoHoldsTheAdsLockUntilItsEndWhichTheCallerReceives()
    {
        var adapter = _world.Install(0f);

        Manager.ShowRewardedVideo("price", OnEnd, 0f);
        // Three frames pass without an end from the network, so the lock is held by the running ad
        // and not merely for the frame of the request.
        _world.Step(3);
        Assert.True(_world.IsLocked);
        Assert.Empty(_ends);

        // No frame is stepped after this call, so the answer and the release of the lock must both
        // happen inside it.
        adapter.FinishRewardedVideo(true, true);

        Assert.Equal([("price", true, true, true)], _ends);
        Assert.False(_world.IsLocked);
        Assert.Equal(["ShowRewardedVideo(price)"], adapter.Calls);
    }

    [Fact]
    public void AVideoReadyAfterTwoSecondsShowsTheProgressScreenForThoseSeconds()
    {
        var adapter = _world.Install(2f);

        Manager.ShowRewardedVideo("price", OnEnd, 5f);
        // 1.9 s is 19 frames, just short of readiness at 2 s. The next 0.2 s bring the total to 21
        // frames, or 2.1 s, well inside the 5 s timeout.
        _world.Seconds(1.9f);
        Assert.True(_world.IsProgressShown && _world.IsLocked);
        Assert.Empty(adapter.Calls);

        _world.Seconds(0.2f);

        Assert.False(_world.IsProgressShown);
        Assert.Equal(["ShowRewardedVideo(price)"], adapter.Calls);
        Assert.True(_world.IsLocked);
    }

    /// <summary>
    /// The cases are: offline, a timeout of zero that allows no waiting, and a timeout of 1 s that
    /// runs out before readiness at 2 s. The test steps 1.5 s, so the offline case must be answered
    /// without using up its 5 s.
    /// </summary>
    [Theory]
    [InlineData(false, 5f, 2f)]
    [InlineData(true, 0f, 2f)]
    [InlineData(true, 1f, 2f)]
    public void WithoutNetworkWaitOrReadinessInTimeTheVideoIsNotAvailable(bool online, float timeout, float ready)
    {
        var adapter = _world.Install(ready);
        // The world's reachability delegate reads this flag at each query, so setting it after
        // construction still takes effect.
        _world.Online = online;

        Manager.ShowRewardedVideo("price", OnEnd, timeout);
        _world.Seconds(1.5f);

        Assert.Equal([("price", false, false, false)], _ends);
        Assert.False(_world.IsProgressShown || _world.IsLocked);
        Assert.Empty(adapter.Calls);
    }

    /// <summary>
    /// A touch at 3 s comes too early, 6 s without a touch changes nothing, and a touch at 6 s
    /// closes the ad. The closed ad is answered as failed but ready, because it had been on show.
    /// </summary>
    [Theory]
    [InlineData(3f, true, false)]
    [InlineData(6f, false, false)]
    [InlineData(6f, true, true)]
    public void AnAdThatNeverEndsIsClosedByATouchOnlyAfterFiveSeconds(float touchAt, bool touch, bool closed)
    {
        var adapter = _world.Install(0f);
        Manager.ShowRewardedVideo("price", OnEnd, 0f);

        _world.Seconds(touchAt);
        if (touch) _world.Touch();
        // The press is scripted input, so frames must run before the manager can react to it.
        _world.Step(3);

        Assert.Equal(closed, adapter.Calls.Contains("ForceCloseAd()"));
        Assert.Equal(closed ? [("price", false, false, true)] : [], _ends);
        Assert.Equal(!closed, _world.IsLocked);
    }

    /// <summary>
    /// The second request arrives while the first still waits for readiness, the third at 1.5 s
    /// when the first is already on show (ready at 1 s). Both are refused, so the running request
    /// blocks others in either phase and across ad kinds. In _ends "third" precedes "first" because
    /// a refusal is immediate.
    /// </summary>
    [Fact]
    public void ASecondRequestWhileOneRunsIsTurnedAwayAndTheFirstIsStillAnswered()
    {
        var adapter = _world.Install(1f);
        var second = new List<bool>();

        Manager.ShowRewardedVideo("first", OnEnd, 5f);
        Manager.ShowInterstitial("second", (_, ok, _, _) => second.Add(ok), 5f);
        _world.Seconds(1.5f);
        Manager.ShowRewardedVideo("third", OnEnd, 0f);
        adapter.FinishRewardedVideo(true, false);

        Assert.Equal([false], second);
        Assert.Equal([("third", false, false, false), ("first", true, false, true)], _ends);
        Assert.Equal(["ShowRewardedVideo(first)"], adapter.Calls);
        Assert.False(_world.IsLocked);
        Assert.Contains(_world.Console.Lines, l => l.Message.Contains("already running for first"));
    }

    [Fact]
    public void AnInterstitialFollowsTheSameFlowWithoutTouchingTheAllowance()
    {
        var adapter = _world.Install(0f);
        // With a long interval a unit taken by mistake would stay visible as 1; an interval of 0
        // would refill it at once and hide the error.
        _world.Manager.RewardedVideosTimeInterval = 60f;

        Manager.ShowInterstitial("break", OnEnd, 0f);
        adapter.FinishInterstitial(false, true);

        Assert.Equal([("break", false, true, true)], _ends);
        Assert.Equal(2, Manager.AvailableRewardedVideos);
    }

    /// <summary>
    /// The video takes one from the full allowance of 2. An interval of 0 has already ended, so the
    /// count is back at 2, while 60 is still running and leaves 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 2)]
    [InlineData(60f, 1)]
    public void AVideoTakesFromTheAllowanceWhichAnEndedIntervalRefillsAtOnce(float interval, int left)
    {
        var adapter = _world.Install(0f);
        Manager.RewardedVideosTimeInterval = interval;

        Manager.ShowRewardedVideo("price", OnEnd, 0f);
        adapter.FinishRewardedVideo(true, false);

        Assert.Equal(left, Manager.AvailableRewardedVideos);
        Assert.Equal(AdvertisementManager.AllowanceTimerId, Manager.TimerRewardedVideo!.ID);
    }

    [Fact]
    public void ARestartRefillsTheSavedAllowance()
    {
        // A negative saved count must come back as the full 2, not as a sum with the old value.
        // The timer's start is taken from the trusted clock that the world installed, so the world
        // has to exist first.
        var saved = new AdvertisementManager { FromSave = true, AvailableRewardedVideos = -3 };
        var timer = new GameTimer(AdvertisementManager.AllowanceTimerId);
        timer.Start(Framework.Core.TrustedClock.Current.Now().AddHours(-1), 60);
        saved.TimerRewardedVideo = timer;

        Assert.Equal(2, _world.Restart(saved).AvailableRewardedVideos);
    }

    /// <summary>
    /// A receiver that returns true brings the pending credit from 30 to 0; false keeps all 30. The
    /// total of 120 is stored either way.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 30)]
    public void OfferWallCreditsAreConsumedOnlyWhenTheReceiverTakesThem(bool takes, int pending)
    {
        var adapter = _world.Install(0f);
        adapter.OfferWallAvailable = true;
        var offered = new List<(int, int)>();
        AdvertisementManager.OnOfferWallCreditsReceived = (credit, total) =>
        {
            offered.Add((credit, total));
            return takes;
        };

        Manager.ShowOfferWall("wall");
        Assert.True(_world.IsLocked);
        adapter.FinishOfferWall(true, 30, 120);

        Assert.Equal([(30, 120)], offered);
        Assert.Equal((pending, 120), (Manager.OfferWallPendingCredit, Manager.OfferWallTotalCredit));
        Assert.False(_world.IsLocked);
        // With the wall unavailable, the second request can only offer credit left pending.
        // Refused credit is offered again, making two offers, whereas taken credit leaves the
        // count at one.
        adapter.OfferWallAvailable = false;
        Manager.ShowOfferWall("wall");
        Assert.Equal(takes ? 1 : 2, offered.Count);
        Assert.Equal(pending, Manager.OfferWallPendingCredit);
    }

    [Fact]
    public void WithoutAnAdapterEveryRequestEndsAtOnceAndNothingElseHappens()
    {
        Manager.SetAdapter(null);

        // Despite the 5 s timeout no frame is stepped here, so both answers have to come within
        // the calls themselves.
        Manager.ShowRewardedVideo("price", OnEnd, 5f);
        Manager.ShowInterstitial(null, OnEnd, 5f);
        Manager.ShowOfferWall(null);
        Manager.ShowBanner(BannerSize.AUTO, BannerPosition.TOP);

        Assert.Equal([("price", false, false, false), (null, false, false, false)], _ends);
        Assert.False(Manager.CanShowBanner() || _world.IsLocked || _world.IsProgressShown);
        Assert.Contains(_world.Console.Lines, l => l.Message.Contains("Null adapter set"));
    }

    [Fact]
    public void BannersPassToTheAdapter()
    {
        var adapter = _world.Install(0f);
        adapter.BannerAvailable = true;

        Assert.True(Manager.CanShowBanner());
        Manager.PreloadBanner(BannerSize.SIZE_320x50, BannerPosition.BOTTOM);
        Manager.ShowBanner(BannerSize.SIZE_320x50, BannerPosition.BOTTOM);
        Manager.HideBanner();

        Assert.Equal(["PreloadBanner(SIZE_320x50, BOTTOM)", "ShowBanner(SIZE_320x50, BOTTOM)", "HideBanner()"],
            adapter.Calls);
        Assert.Contains(_world.Console.Lines, l => l.Message.Contains("OnBannerShown"));
    }
}
