/*
 * Runs QualityManager, QualityRequirement and AppVersion against an engine that renders nothing.
 * Require builds an object with a quality requirement, and the manager's level decides whether it
 * stays visible. The other tests apply presets and the screen step, time a stretch of stepped
 * frames, and read the device report by row.
 */
using Framework.Core;
using Vexel;

namespace Zarn.Tests.core.quality;

/// <summary>Quality requirements on engine objects and the screen settings, on a headless engine.</summary>
public sealed class QualityEngineTests : IDisposable
{
    /// <summary>
    /// The width is odd on purpose of the rounding check: 1001 × 0.75 is 750.75, while 720 × 0.75
    /// is exactly 540.
    /// </summary>
    private readonly GameHost _game = new(new EngineSettings { Render = new NullRenderBackend(1001, 720) });
    private EngineHost _host => _game.Host;

    public void Dispose()
    {
        _game.Dispose();
    }

    /// <summary>
    /// Returns the object as its requirement left it: active when the level allows it, otherwise
    /// switched off again during activation.
    /// </summary>
    private static GameObject Require(QualityName quality)
    {
        var target = new GameObject(quality.ToString());
        target.SetActive(false);
        target.AddComponent<QualityRequirement>().RequiredQuality = quality;
        target.SetActive(true); // the creation notification runs at the first activation, with the value set
        return target;
    }

    [Fact]
    public void ObjectsShowOnlyWhenTheDetectedLevelAllows()
    {
        QualityManager.Instance.DeviceModel = "Desktop";
        GameObject low = Require(QualityName.LOW), medium = Require(QualityName.MEDIUM);
        Assert.False(low.activeSelf); // level -1 before detection hides everything
        Assert.False(medium.activeSelf);

        QualityManager.Instance.Init();
        // This model detects as level 1, which is enough for LOW but not for MEDIUM.
        Assert.True(low.activeSelf);
        Assert.False(medium.activeSelf);

        QualityManager.Instance.DeviceModel = "SM-G950F";
        QualityManager.Instance.Init();
        // The new model detects as level 2. The object hidden earlier comes back, so an inactive
        // object still has to follow a quality change.
        Assert.True(medium.activeSelf);
    }

    [Fact]
    public void AnAllowedObjectIsLeftAsAuthoredAndAHighOneNeverShows()
    {
        QualityManager.Instance.QualityLevel = 2;
        GameObject low = Require(QualityName.LOW), high = Require(QualityName.HIGH);
        Assert.True(low.activeSelf);
        // Level 2 is not enough for HIGH.
        Assert.False(high.activeSelf);
    }

    [Fact]
    public void PresetsOnlyOrWithTheCommonScreenStep()
    {
        var manager = QualityManager.Instance;
        manager.Downscale();
        Assert.Equal((751, 540, 0.75f), (Screen.width, Screen.height, manager.ResolutionRatio)); // 750.75 rounds up

        manager.SetSpecificSettings(2);
        // Setting 2 changes the preset only; the ratio and width left by Downscale remain.
        Assert.Equal((2, 0.75f, 751), (QualitySettings.GetQualityLevel(), manager.ResolutionRatio, Screen.width));

        manager.SetSpecificSettings(1);
        // The argument is not the preset number: 2 and 1 both end at preset 2, and 0 ends at
        // preset 1. Setting 1 also restores the full ratio, the frame rate and full screen.
        Assert.Equal((2, 1f), (QualitySettings.GetQualityLevel(), manager.ResolutionRatio));
        Assert.Equal(60, Application.targetFrameRate);
        Assert.True(Screen.fullScreen);

        manager.SetSpecificSettings(0);
        Assert.Equal(1, QualitySettings.GetQualityLevel());
    }

    [Fact]
    public void CountingUsesRealTimeSinceStartUp()
    {
        var manager = QualityManager.Instance;
        // This half second passes before counting starts and must not be included.
        _host.Step(0.5f);
        manager.StartCounting();
        _host.Step(0.25f, frames: 2);
        // Two frames of 0.25 give 0.5; counting from start-up would give 1.
        Assert.Equal(0.5f, manager.GetCountingTime(), 3);
    }

    [Fact]
    public void TheDeviceReportListsItsRowsInOrder()
    {
        (string labels, string values) = AppVersion.GetDeviceInfo();
        string[] labelRows = labels.Split('\n'), valueRows = values.Split('\n');

        Assert.Equal(19, labelRows.Length);
        // Labels and values are two separate texts matched only by row number, so a row missing
        // from one would shift the pairs after it.
        Assert.Equal(labelRows.Length, valueRows.Length);
        Assert.Equal(new[] { "Application.productName", "Application.platform" }, labelRows[..2]);
        // Row 4 is empty in both texts and still counts as a row.
        Assert.Equal((string.Empty, string.Empty), (labelRows[4], valueRows[4]));
        Assert.Equal("SystemInfo.deviceModel", labelRows[6]);
        Assert.Equal((SystemInfo.deviceModel, "PROD", "True"), (valueRows[6], valueRows[14], valueRows[15]));
        Assert.Equal(("AppVersion.AndroidApiLevel", "0"), (labelRows[^1], valueRows[^1]));
    }
}
