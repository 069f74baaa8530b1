/*
 * Checks the device figures by calling the helper directly, and the speed test by running its
 * component in a stepped engine. The object count depends on what stands in the scene, so that
 * test builds its own small hierarchy. The download reads a temporary local file, which keeps the
 * network out of the result.
 */
using System.Net;
using Vexel;
using Zarn.App;

namespace Zarn.Tests.app.device;

/// <summary>Device figures and the connection speed test.</summary>
public sealed class PerformanceHelperTests : IDisposable
{
    private readonly EngineHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The figure is cut down, not rounded, and a million is decimal: 1,999,999 gives 1, and
    /// 2,000,000 gives 2 where division by 1,048,576 would give 1.
    /// </summary>
    [Theory]
    [InlineData(1_999_999L, 1f)]
    [InlineData(999_999L, 0f)]
    [InlineData(2_000_000L, 2f)]
    public void MemoryIsReportedInWholeMillionsOfBytes(long bytes, float reported) =>
        Assert.Equal(reported, PerformanceHelper.MegabytesInUse(bytes));

    [Fact]
    public void TheBatteryIsUnknown() => Assert.Equal(-1f, PerformanceHelper.GetBatteryTemperature());

    [Fact]
    public void ObjectsAreCountedUnderActiveRootsOnly()
    {
        var root = new GameObject("Root");
        var off = new GameObject("Off");
        off.transform.SetParent(root.transform);
        new GameObject("UnderOff").transform.SetParent(off.transform);
        off.SetActive(false);
        var inactiveRoot = new GameObject("InactiveRoot");
        new GameObject("Hidden").transform.SetParent(inactiveRoot.transform);
        inactiveRoot.SetActive(false);

        // Root, Off and UnderOff make the total of 3. Root alone is active, since UnderOff sits
        // below a disabled parent. InactiveRoot and Hidden are left out of both counts.
        PerformanceHelper.GetGameObjectCount(out int total, out int active);

        Assert.Equal((3, 1), (total, active));
    }

    [Fact]
    public void TheSpeedTestRequestsNothingWithoutAnAddress()
    {
        var probe = new GameObject("Speed").AddComponent<DetectInternetSpeed>();

        _host.Step(frames: 3);

        Assert.Null(probe.LastSpeedKilobytesPerSecond);
    }

    [Fact]
    public void TheSpeedTestMeasuresTheConfiguredDownload()
    {
        WebRequestSettings.For(_host.Engine).RunInline = true;
        string file = Path.Combine(Path.GetTempPath(), $"zarn-speed-{Guid.NewGuid():N}.bin");
        File.WriteAllBytes(file, new byte[4096]);
        try
        {
            var gameObject = new GameObject("Speed");
            // The object is disabled while the component is added, so the address is in place
            // before activation lets the component start.
            gameObject.SetActive(false);
            var probe = gameObject.AddComponent<DetectInternetSpeed>();
            probe.testPictureUrl = "file://" + file;
            gameObject.SetActive(true);

            _host.StepUntil(() => probe.LastSpeedKilobytesPerSecond is not null, "the speed test to finish");

            Assert.True(probe.LastSpeedKilobytesPerSecond > 0);
        }
        finally
        {
            File.Delete(file);
        }
    }
}
