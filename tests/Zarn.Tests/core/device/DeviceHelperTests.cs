/*
 * Runs the network watcher, platform lookup and memory test aid on an engine host whose time moves
 * only when a test calls Step. The host asks for reachability through a delegate over a field, so
 * a test sets the field, steps past a poll and then checks which events arrived. The memory tests
 * share one helper reached through Instance, and scheduled growth on it advances with the same
 * steps.
 */
using Framework.Core;
using Vexel;
using Zarn.App;

namespace Zarn.Tests.core.device;

/// <summary>Network watching, platform names and the memory test aid on a stepped engine.</summary>
public sealed class DeviceHelperTests : IDisposable
{
    private readonly GameHost _game = new();
    /// <summary>
    /// Built in the constructor body because its settings capture an instance field, which a C#
    /// field initializer cannot refer to.
    /// </summary>
    private readonly EngineHost _host;
    /// <summary>
    /// The delegate in the settings reads this field at each call, so assigning it is enough to
    /// change the network seen by the next poll.
    /// </summary>
    private NetworkReachability _reachability = NetworkReachability.NotReachable;

    public DeviceHelperTests()
    {
        _host = new EngineHost(new EngineSettings
        {
            MaximumDeltaTime = 10f,
            Render = new NullRenderBackend(1920, 1080),
            Application = new ApplicationSettings { Reachability = () => _reachability },
        });
    }

    public void Dispose()
    {
        // Reverse of creation: the game host comes from a field initializer, which runs before the
        // constructor body creates the engine host.
        _host.Dispose();
        _game.Dispose();
    }

    [Fact]
    public void ReachabilityChangesRaiseTheirEventsOnThePollAfterThem()
    {
        var events = new List<string>();
        var network = NetworkHelper.Current;
        // A wrong sender records "?", so the list comparisons below check the sender as well as
        // the order of events.
        network.ConnectivityChanged += (sender, _) => events.Add(sender == network ? "changed" : "?");
        network.NetworkReachable += (_, _) => events.Add("reachable");
        network.NetworkLost += (_, _) => events.Add("lost");

        _reachability = NetworkReachability.ReachableViaCarrierDataNetwork;
        _host.Step(0.5f);
        Assert.Empty(events); // the next poll is a second after the first
        _host.Step(0.5f);
        Assert.Equal(new[] { "changed", "reachable" }, events);
        Assert.True(network.IsNetworkDeviceOn);

        // Going from carrier data to the local network counts as a change and raises reachable
        // again, although the connection was never lost.
        _reachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        _host.Step(1f);
        _reachability = NetworkReachability.NotReachable;
        _host.Step(1f);
        // This extra poll finds the same value and adds nothing, which is why three changes give
        // exactly six entries.
        _host.Step(1f);
        Assert.Equal(new[] { "changed", "reachable", "changed", "reachable", "changed", "lost" }, events);
        Assert.Same(network, NetworkHelper.Current);
    }

    [Fact]
    public void ANewTickSpacesTheFollowingPolls()
    {
        var network = NetworkHelper.Current;
        int changes = 0;
        network.ConnectivityChanged += (_, _) => changes++;
        network.Tick = 5f;
        // The poll at 1 s uses up the old wait, and the next one is due at 1 + 5 = 6 s. Four more
        // steps reach only 5 s, so the change stays unseen until the fifth.
        _host.Step(1f); // the wait begun at creation is still one second
        _reachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        _host.Step(1f, frames: 4);
        Assert.Equal(0, changes);
        _host.Step(1f);
        Assert.Equal(1, changes);
    }

    [Theory]
    [InlineData(RuntimePlatform.WindowsPlayer, "Windows")]
    [InlineData(RuntimePlatform.IPhonePlayer, "iOS")]
    [InlineData(RuntimePlatform.Android, "Android")]
    [InlineData(RuntimePlatform.LinuxPlayer, "Vexel")]
    [InlineData(RuntimePlatform.OSXPlayer, "Vexel")]
    public void PlatformNames(RuntimePlatform platform, string name) =>
        Assert.Equal(name, PlatformHelper.GetPlatform(platform));

    [Fact]
    public void LayoutWidthAndDesktopFacts()
    {
        Assert.Equal(1365, PlatformHelper.UIWidth);
        Assert.False(PlatformHelper.IsTouchDevice);
        Assert.Equal(SystemInfo.deviceName, PlatformHelper.GetDeviceName());
    }

    [Fact]
    public void MemoryTestReservesAndReleases()
    {
        var memory = MemoryHelper.Instance;
        Assert.Equal(0, memory.GetMemoryTestSize());
        // Zero and negative sizes are ignored, neither shrinking the reserve nor throwing.
        memory.GrowMemoryTest(0);
        memory.GrowMemoryTest(-4);
        Assert.Equal(0, memory.GetMemoryTestSize());
        memory.GrowMemoryTest(1000);
        memory.GrowMemoryTest(1000);
        Assert.Equal(2000, memory.GetMemoryTestSize());
        memory.ReleaseMemoryTest(forceGC: true);
        Assert.Equal(0, memory.GetMemoryTestSize());
    }

    [Fact]
    public void ScheduledGrowthWaitsThenGrowsOnTheTouchComponentUntilItGoes()
    {
        // Scheduling needs a live Finger component to run on; the last assertion shows it throwing
        // once that is gone.
        var finger = new GameObject("Finger").AddComponent<Finger>();
        var memory = MemoryHelper.Instance;
        memory.ScheduleMemoryTestGrowth(sizePerSecond: 1000, framePerSecond: 4);
        Assert.Equal(0, memory.GetMemoryTestSize());

        // 1000 per second in 4 portions is 250 for each 0.25 s step, so three steps give 750.
        // Scheduling alone reserves nothing.
        _host.Step(0.25f, frames: 3);
        Assert.Equal(750, memory.GetMemoryTestSize());
        // Destroying the object ends the growth but keeps what was already reserved, so the size
        // stays at 750.
        EngineObject.DestroyImmediate(finger.gameObject);
        _host.Step(0.25f, frames: 3);
        Assert.Equal(750, memory.GetMemoryTestSize());
        Assert.Throws<InvalidOperationException>(() => memory.ScheduleMemoryTestGrowth(1, 1));
    }
}
