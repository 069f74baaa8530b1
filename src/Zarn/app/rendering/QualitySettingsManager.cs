using Framework.Core;
using Vexel;

namespace Zarn.App.Rendering;

/// <summary>
/// The graphic quality manager: named levels, each bundling an engine quality level with the render scale, lens
/// flares, frame rate and shader detail. Applies the engine's current level at start-up; the options screen cycles
/// the levels. Main thread only.
/// </summary>
public sealed class QualitySettingsManager : MonoSingleton<QualitySettingsManager>
{
    private static readonly EngineLocal<Action<string>> _handlers = new();

    /// <summary>Position in <see cref="qualityLevels"/> of the level last chosen at start-up or by cycling.</summary>
    public int currentQualityIndex;
    /// <summary>Name of the engine quality level last applied; empty until one is.</summary>
    public string currentQualityName = "";
    /// <summary>The levels, one per engine quality level, in the engine's order.</summary>
    public List<QualityLevel> qualityLevels = new();

    /// <summary>Raised with the applied level's name, inside <see cref="ApplyQualityLevel"/>. Kept per engine, so it
    /// outlives the manager object within one game.</summary>
    public static event Action<string>? onQualityChanged
    {
        add => Handlers(value, add: true);
        remove => Handlers(value, add: false);
    }

    /// <summary>Applies one level; nothing but the engine level changes when it is the one applied already.</summary>
    public void ApplyQualityLevel(QualityLevel lvl)
    {
        int engineIndex = IndexOfEngineLevel(lvl.name);
        if (QualitySettings.GetQualityLevel() != engineIndex) QualitySettings.SetQualityLevel(engineIndex, true);
        string engineName = engineIndex >= 0 ? QualitySettings.names[engineIndex] : lvl.name;
        if (currentQualityName == engineName) return;
        Downscaler.Instance!.scale = lvl.downscalerScale;
        LensFlare.shaderEnabled = lvl.useFlares;
        Application.targetFrameRate = lvl.targetFramerate;
        ShaderLODManager.Instance!.ChangeLOD(lvl.shaderLOD);
        currentQualityName = engineName;
        _handlers.Get(Engine.Current!)?.Invoke(lvl.name);
        EngineConsole.Log("changed quality to " + currentQualityName);
    }

    /// <summary>Applies the first level called name (exact); logs "Quality {name} not found" when none is.</summary>
    public void ApplyQuality(string name)
    {
        QualityLevel? level = qualityLevels.Find(l => l.name == name);
        if (level is null)
        {
            EngineConsole.Error("Quality " + name + " not found");
            return;
        }
        ApplyQualityLevel(level);
    }

    /// <summary>Steps to the next level, wrapping to the first, and applies it.</summary>
    public void CycleQualityLevels()
    {
        if (qualityLevels.Count == 0) return;
        currentQualityIndex = (currentQualityIndex + 1) % qualityLevels.Count;
        ApplyQualityLevel(qualityLevels[currentQualityIndex]);
    }

    /// <inheritdoc />
    protected override void Start()
    {
        currentQualityName = "";
        currentQualityIndex = QualitySettings.GetQualityLevel();
        // A level list shorter than the engine's would leave the current level unconfigured: keep the last one.
        if (qualityLevels.Count == 0) return;
        currentQualityIndex = Math.Clamp(currentQualityIndex, 0, qualityLevels.Count - 1);
        ApplyQualityLevel(qualityLevels[currentQualityIndex]);
    }

    private static int IndexOfEngineLevel(string name)
    {
        IReadOnlyList<string> names = QualitySettings.names;
        for (int i = 0; i < names.Count; i++)
        {
            if (names[i] == name) return i;
        }
        return -1;
    }

    private static void Handlers(Action<string>? handler, bool add)
    {
        Engine engine = Engine.Current!;
        Action<string>? current = _handlers.Get(engine);
        _handlers.Set(engine, add ? current + handler : current - handler);
    }
}
