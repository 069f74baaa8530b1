/*
 * Checks how `Finger` switches touch input off and on through locks identified by name, by a
 * duration or by a suspend flag. Each test gets a fresh engine host and a fresh `Finger`
 * component, takes locks, and then reads the state through the instance or the static
 * `IsInputEnabled`. Timed locks advance only as the host steps frames, so the tests choose step
 * counts on either side of the expiry. The last test covers raycasting from a screen point.
 */
using Vexel;
using Zarn.App;

namespace Zarn.Tests.app;

/// <summary>The touch input's named locks.</summary>
public sealed class FingerTests : IDisposable
{
    private readonly EngineHost _host = new();
    /// <summary>
    /// Field initializers run in textual order, so the host is constructed before this object is
    /// created.
    /// </summary>
    private readonly Finger _finger = new GameObject("Finger").AddComponent<Finger>();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheSameLockTakenTwiceNeedsTwoUnlocks()
    {
        _finger.LockControl("payPrice");
        _finger.LockControl("payPrice");

        _finger.UnlockControl("payPrice");
        Assert.True(_finger.IsLocked);
        Assert.False(Finger.IsInputEnabled());

        _finger.UnlockControl("payPrice");
        Assert.False(_finger.IsLockedById("payPrice"));
        Assert.True(Finger.IsInputEnabled());
    }

    [Fact]
    public void UnlockingALockNotHeldLogsAnErrorAndReleasesNothing()
    {
        _finger.LockControl("Ads");

        _finger.UnlockControl("payPrice");

        Assert.True(_finger.IsLockedById("Ads"));
        Assert.Contains("Trying to unlock 'payPrice' but could not find it, symetry may be broken",
            Assert.Single(_host.Errors));
    }

    [Theory]
    [InlineData(2f, "", "LockForDuration")]
    [InlineData(2f, "slide", "slide")]
    public void ALockForADurationIsReleasedOnceItPassed(float seconds, string id, string held)
    {
        _finger.LockForDuration(seconds, id);

        // Seven steps of 0.25 s reach 1.75 s, short of the 2 s lock; two more reach 2.25 s and
        // pass it.
        _host.Step(0.25f, 7);
        Assert.True(_finger.IsLockedById(held));
        _host.Step(0.25f, 2);
        Assert.False(_finger.IsLocked);
        Assert.Empty(_host.Errors);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void ALockForNoDurationTakesNothing(float seconds)
    {
        _finger.LockForDuration(seconds, "");

        Assert.False(_finger.IsLocked);
    }

    [Fact]
    public void ASuspendedLockLeavesInputEnabledWhileStillHeld()
    {
        _finger.LockControl("clickScale");
        _finger.SuspendLock = true;

        Assert.False(_finger.IsLocked);
        Assert.True(Finger.IsInputEnabled());
        Assert.True(_finger.IsLockedById("clickScale"));
    }

    [Fact]
    public void ResetDropsEveryLockAndTheDelayedUnlocksThatWouldFindNone()
    {
        _finger.LockControl("objectiveModel");
        _finger.LockForDuration(1f, "");

        _finger.Reset();
        // Runs to 1.5 s, past the 1 s lock, so a delayed unlock that survived the reset would log
        // its error here.
        _host.Step(0.25f, 6);

        Assert.False(_finger.IsLocked);
        Assert.Empty(_host.Errors);
    }
    [Fact]
    public void RaycastHitsWhatTheMainCameraSeesThroughTheScreenPoint()
    {
        Assert.Null(_finger.Raycast(new Vector3(10f, 10f, 0f)).collider);
        var camera = new GameObject("Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        camera.transform.position = new Vector3(0f, 1f, -10f);
        var target = new GameObject("Target").AddComponent<BoxCollider>();
        target.transform.position = new Vector3(0f, 1f, 0f);

        TouchHit centre = _finger.Raycast(new Vector3(Screen.width * 0.5f, Screen.height * 0.5f, 0f));
        TouchHit corner = _finger.Raycast(Vector3.zero);

        Assert.Same(target, centre.collider);
        // The camera looks along z from -10 at a box centred on 0, so the ray meets the near face
        // at -0.5.
        Assert.Equal(-0.5f, centre.point.z, 3);
        Assert.Null(corner.collider);
        Assert.Equal(Vector3.zero, corner.point);
    }
}
