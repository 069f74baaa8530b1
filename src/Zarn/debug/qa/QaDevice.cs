using Framework.Core;
using Vexel;

namespace Zarn.Debug;

/// <summary>
/// What the QA tools read of the application shell (memory, battery, object counts, launch extras, the render
/// scaler and quality level), which sits above them: the composition root fills one per world. A world it has not
/// filled answers the desktop's plain values: the managed heap, an unknown battery, no objects, no extras.
/// </summary>
public sealed class QaDevice
{
    private static readonly WorldLocal<QaDevice> _current = new(static () => new QaDevice());

    /// <summary>Counts the scene's objects: all of them and, of those, the ones active in the hierarchy.</summary>
    public delegate void ObjectCounter(out int total, out int active);

    /// <summary>The current world's device readers.</summary>
    public static QaDevice Current => _current.Value;

    /// <summary>Memory in use, as the shell's performance figures give it; main thread, allocates nothing.</summary>
    public Func<float> MemoryInUse { get; init; } = static () => GC.GetTotalMemory(false) / 1000000L;

    /// <summary>The battery temperature; -1 when unknown.</summary>
    public Func<float> BatteryTemperature { get; init; } = static () => -1f;

    /// <summary>The battery's charge from 0 to 1; -1 when the device reports none.</summary>
    public Func<float> BatteryLevel { get; init; } = static () => SystemInfo.batteryLevel;

    /// <summary>Starts the battery reader.</summary>
    public Action InitBattery { get; init; } = static () => { };

    /// <summary>Counts the loaded scenes' objects.</summary>
    public ObjectCounter CountObjects { get; init; } = static (out int total, out int active) => total = active = 0;

    /// <summary>Whether the application was started with the launch extra of that name.</summary>
    public Func<string, bool> LaunchArgument { get; init; } = static _ => false;

    /// <summary>The name of the current quality level.</summary>
    public Func<string> QualityName { get; init; } = static () => "";

    /// <summary>The render scaler's resolution text; null when the scene has no scaler.</summary>
    public Func<string?> ScalerResolution { get; init; } = static () => null;

    /// <summary>Sets what engine's world reads.</summary>
    public static void Install(Engine engine, QaDevice device) => _current.Set(engine, device);
}
