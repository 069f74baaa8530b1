/*
 * Checks the text that the DeviceInfos overlay writes into its label, on a headless engine with
 * made-up device facts. The constructor installs a QaDevice whose delegates read this class's
 * fields, so a test changes the device by assigning a field, even after the overlay exists.
 * Overlay() builds the component and steps one frame; the tests then call SetText or Switch
 * themselves, or step time and let the periodic refresh do the work.
 */
using Vexel;
using Vexel.UI;
using Zarn.Debug;

namespace Zarn.Tests.debug.components;

/// <summary>
/// The device-info overlay on a headless engine whose device tells its facts: the line's eleven segments, its
/// refresh every 45 s of real time, and showing and hiding it.
/// </summary>
public sealed class DeviceInfosTests : IDisposable
{
    private readonly GameHost _game;
    private float _battery = -1f;
    private string _quality = "Fast";
    private string? _resolution;

    public DeviceInfosTests()
    {
        var backend = new RecordingRenderBackend
        {
            Dpi = 120.5f,
            DeviceFacts = new GraphicsDeviceFacts("OpenGL 4.6 Mesa", 2048, true, 16384),
        };
        _game = new GameHost(new EngineSettings { Render = backend });
        QaDevice.Install(_game.Engine, new QaDevice
        {
            BatteryLevel = () => _battery,
            QualityName = () => _quality,
            ScalerResolution = () => _resolution,
        });
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The first four of the eleven segments, shared by the rows of Lines because those vary only
    /// the battery and the resolution.
    /// </summary>
    private const string Facts = "OpenGL 4.6 Mesa | Recording | Fast | DPI: 120.5 | ";

    /// <summary>
    /// Levels become whole percentages: 0.655 shows as 66, and the 0.245 lost since 0.9 as 24.
    /// Halves go to the even number, so 0.625 gives 62 and a gain of 0.125 gives 12. The ninth
    /// segment is empty.
    /// </summary>
    public static TheoryData<float, float, string?, string> Lines => new()
    {
        // The desktop's: no battery, no render scaler.
        { -1f, -1f, null, Facts + "Res: no downscaler | 2048Mo | MT: True | max tex: 16384 |  | -100% | used: 0%" },
        { 0.8f, 0.8f, "1280x720", Facts + "Res: 1280x720 | 2048Mo | MT: True | max tex: 16384 |  | 80% | used: 0%" },
        { 0.9f, 0.655f, null, Facts + "Res: no downscaler | 2048Mo | MT: True | max tex: 16384 |  | 66% | used: 24%" },
        // Charging: the word keeps its leading space.
        { 0.5f, 0.625f, null, Facts + "Res: no downscaler | 2048Mo | MT: True | max tex: 16384 |  | 62% |  gained: 12%" },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void TheLineJoinsElevenSegments(float batteryAtStart, float batteryNow, string? resolution, string line)
    {
        (_battery, _resolution) = (batteryAtStart, resolution);
        // The starting level is taken during the frame stepped in here, so the field may change
        // only afterwards; set earlier, the used share would be 0%.
        DeviceInfos overlay = Overlay();
        _battery = batteryNow;

        overlay.SetText();

        Assert.Equal(line, overlay.txt!.text);
    }

    [Fact]
    public void TheLineIsRefreshedEvery45SecondsOfRealTime()
    {
        DeviceInfos overlay = Overlay();
        _game.Step(0.5f);
        Assert.Contains("| Fast |", overlay.txt!.text);

        _quality = "Beautiful";
        Time.timeScale = 0f;
        // Game time stands still, so only real time can bring the refresh: after the first half
        // second, 44 steps reach 44.5 s and the next one 45.5 s.
        _game.Step(1f, 44);
        Assert.Contains("| Fast |", overlay.txt.text);
        _game.Step(1f);
        Assert.Contains("| Beautiful |", overlay.txt.text);
    }

    [Fact]
    public void SwitchHidesTheLineKeepingItsTextAndShowsItRebuilt()
    {
        DeviceInfos overlay = Overlay();
        _game.Step(0.5f);
        string shown = overlay.txt!.text;
        _quality = "Beautiful";

        overlay.Switch();
        Assert.Equal((false, shown), (overlay.txt.enabled, overlay.txt.text));
        // Longer than one refresh period, to prove that a hidden line is not rewritten.
        _game.Step(1f, 50);
        Assert.Equal(shown, overlay.txt.text);

        overlay.Switch();
        Assert.True(overlay.txt.enabled);
        Assert.Contains("| Beautiful |", overlay.txt.text);
    }

    [Fact]
    public void AnInactiveObjectEndsTheRefreshForGood()
    {
        DeviceInfos overlay = Overlay();
        _game.Step(0.5f);
        overlay.gameObject.SetActive(false);
        _game.Step(1f, 50);
        overlay.gameObject.SetActive(true);
        _quality = "Beautiful";

        // Two periods pass without a rewrite: reactivating the object does not restart the
        // refresh.
        _game.Step(1f, 100);

        Assert.Contains("| Fast |", overlay.txt!.text);
    }

    private DeviceInfos Overlay()
    {
        var holder = new GameObject("DeviceInfos");
        // The label sits on an object of its own, so deactivating the overlay's object leaves the
        // label alone.
        UILabel label = new GameObject("Label").AddComponent<UILabel>();
        DeviceInfos overlay = holder.AddComponent<DeviceInfos>();
        overlay.txt = label;
        _game.Step(0f);
        return overlay;
    }
}
