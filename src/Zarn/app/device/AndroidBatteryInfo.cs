using Vexel;

namespace Zarn.App;

/// <summary>The battery reader; a desktop has no battery to read, so every figure is -1 (unknown).</summary>
public sealed class AndroidBatteryInfo : Behaviour
{
    /// <summary>Never set: no scene places the component.</summary>
    public static AndroidBatteryInfo? Instance { get; private set; }

    public static void Init()
    {
    }

    /// <summary>The battery temperature; always -1.</summary>
    public static float GetTemperature() => -1f;

    /// <summary>The battery charge; always -1.</summary>
    public static float GetPercent() => -1f;
}
