using System.Collections;
using Framework.Core;
using Vexel;
using Vexel.UI;

namespace Zarn.Debug;

/// <summary>
/// The device-info overlay: one line of graphics, screen, memory and battery facts in a plain engine label, refreshed
/// every <see cref="updateTime"/> seconds of real time while its object is active. <see cref="Switch"/> shows or
/// hides it.
/// </summary>
public sealed class DeviceInfos : Behaviour
{
    /// <summary>The label that shows the line.</summary>
    public UILabel? txt;
    /// <summary>Builds the line in a reused buffer.</summary>
    public readonly StringFast stringFast = new(32);
    /// <summary>Seconds of real time between refreshes.</summary>
    public float updateTime = 45f;
    /// <summary>The battery's level (0 to 1, -1 unknown) when the overlay started.</summary>
    public float batteryLevelOnStartup;

    // The first step runs inside the start call.
    protected override void Start() => StartCoroutine(Refresh());

    private IEnumerator Refresh()
    {
        batteryLevelOnStartup = QaDevice.Current.BatteryLevel();
        yield return null;
        // Ends for good the first time the object is found inactive.
        while (gameObject.activeInHierarchy)
        {
            SetText();
            yield return new WaitForSecondsRealtime(updateTime);
        }
    }

    /// <summary>Rebuilds the line and shows it; nothing while the label is disabled.</summary>
    public void SetText()
    {
        if (txt == null || !txt || !txt.enabled) return;
        QaDevice device = QaDevice.Current;
        float battery = device.BatteryLevel();
        string? resolution = device.ScalerResolution();
        StringFast line = stringFast.Clear();
        line.Add(SystemInfo.graphicsDeviceVersion).Sep().Add(SystemInfo.graphicsDeviceName).Sep()
            .Add(device.QualityName()).Sep()
            .Add("DPI: ").Add(SystemInfo.screenDpi, -1).Sep()
            .Add("Res: ").Add(resolution ?? "no downscaler").Sep()
            .Add(SystemInfo.graphicsMemorySize).Add("Mo").Sep()
            .Add("MT: ").Add(SystemInfo.graphicsMultiThreaded ? "True" : "False").Sep()
            .Add("max tex: ").Add(SystemInfo.maxTextureSize).Sep()
            .Sep()
            .Add(Percent(battery)).Add("%").Sep()
            // The leading space of " gained: " is the line's own.
            .Add(battery <= batteryLevelOnStartup ? "used: " : " gained: ")
            .Add(Percent(Math.Abs(batteryLevelOnStartup - battery))).Add("%");
        txt.text = line.ToString();
    }

    /// <summary>Shows the label when hidden and hides it when shown, then rebuilds the line.</summary>
    public void Switch()
    {
        if (txt == null || !txt) return;
        txt.enabled = !txt.enabled;
        SetText();
    }

    private static int Percent(float level) => (int)Math.Round(level * 100f, MidpointRounding.ToEven);
}
