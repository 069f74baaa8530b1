/*
 * Sets up one quality level per engine level on a manager that shares its object with the
 * downscaler and the shader manager, then checks what applying a level changes. The constructor's
 * frame lets the manager start, which applies the engine's current level and raises the first
 * notice. Each test therefore begins at "High" with one name heard. The notice is a static event,
 * so Dispose has to unsubscribe before the host goes.
 */
using Vexel;
using Zarn.App.Rendering;

namespace Zarn.Tests.app.rendering;

public sealed class QualitySettingsManagerTests : IDisposable
{
    private readonly RenderingHost _host = new();
    private readonly QualitySettingsManager _manager;
    /// <summary>
    /// The null entry is there to prove that applying a level of detail skips empty slots.
    /// </summary>
    private readonly ShaderGroup _group = new() { shaders = new[] { Shader.Find("Standard"), null } };
    private readonly List<string> _heard = new();

    public QualitySettingsManagerTests()
    {
        var holder = new GameObject("Rendering");
        holder.AddComponent<Camera>();
        holder.AddComponent<Downscaler>();
        holder.AddComponent<ShaderLODManager>().shaderGroups.Add(_group);
        _manager = holder.AddComponent<QualitySettingsManager>();
        // Each level gets 0.2 more than the one before, and its other values derive from that:
        // "High" has 0.8, 80 frames and a shader level of 800. Flares come on above 0.5, so from
        // "Normal" upward.
        float scale = 0.2f;
        foreach (string name in QualitySettings.names)
        {
            _manager.qualityLevels.Add(new QualityLevel
            {
                name = name, downscalerScale = scale, useFlares = scale > 0.5f, targetFramerate = (int)(scale * 100),
                shaderLOD = (int)(scale * 1000),
            });
            scale += 0.2f;
        }
        // Subscribed before the first frame, or the notice raised at start would be missed.
        QualitySettingsManager.onQualityChanged += _heard.Add;
        _host.Step();
    }

    [Fact]
    public void StartAppliesTheEngineLevelAndCyclingAppliesEachSettingOncePerChange()
    {
        Assert.Equal(new[] { "High" }, _heard);
        Assert.Equal(3, _manager.currentQualityIndex);
        _manager.CycleQualityLevels();
        Assert.Equal("Very High", _manager.currentQualityName);
        Assert.Equal(4, QualitySettings.GetQualityLevel());
        // Compared to three decimals because the scale is a running sum of 0.2 in floats.
        Assert.Equal(1f, Downscaler.Instance!.scale, 3);
        Assert.True(LensFlare.shaderEnabled);
        Assert.Equal(100, Application.targetFrameRate);
        Assert.Equal(1000, Shader.Find("Standard")!.maximumLOD);
        // Index 4 is the last level, so cycling wraps round to index 0.
        _manager.CycleQualityLevels();
        Assert.Equal("Very Low", _manager.currentQualityName);
        Assert.False(LensFlare.shaderEnabled);
        Assert.Equal(new[] { "High", "Very High", "Very Low" }, _heard);
    }

    [Fact]
    public void ReapplyingTheCurrentLevelTouchesNothing()
    {
        // These values differ from the 0.8 and 80 of "High", so a second application would
        // overwrite them and be noticed.
        Downscaler.Instance!.scale = 0.33f;
        Application.targetFrameRate = 7;
        int logLines = _host.Host.Console.Lines.Count;
        _manager.ApplyQuality("High");
        Assert.Equal(0.33f, Downscaler.Instance.scale);
        Assert.Equal(7, Application.targetFrameRate);
        Assert.Single(_heard);
        Assert.Equal(logLines, _host.Host.Console.Lines.Count);
    }

    [Fact]
    public void AnUnknownNameLogsAndChangesNothing()
    {
        _manager.ApplyQuality("Ultra");
        Assert.Contains(_host.Host.Console.Lines, l => l is (LogKind.Error, "Quality Ultra not found"));
        Assert.Equal("High", _manager.currentQualityName);
        Assert.Single(_heard);
    }

    /// <summary>
    /// Each list becomes visible from its own level upward, as with the normal list from "Normal"
    /// on. An empty or unknown name hides the objects of all four lists.
    /// </summary>
    [Theory]
    [InlineData("Very Low", false, false, false, false)]
    [InlineData("Low", true, false, false, false)]
    [InlineData("Normal", true, true, false, false)]
    [InlineData("High", true, true, true, false)]
    [InlineData("Very High", true, true, true, false)]
    [InlineData("", false, false, false, false)]
    [InlineData("Ultra", false, false, false, false)]
    public void TogglerShowsTheListsOfTheLevel(string level, bool low, bool normal, bool high, bool veryHigh)
    {
        var toggler = new GameObject("Toggler").AddComponent<QualityToggler>();
        GameObject[] objects = { new("low"), new("normal"), new("high"), new("veryHigh") };
        // The null entry must be passed over without stopping the rest of the list.
        toggler.removeBellowLow.AddRange(new GameObject?[] { objects[0], null });
        toggler.removeBellowNormal.Add(objects[1]);
        toggler.removeBellowHigh.Add(objects[2]);
        toggler.removeBellowVeryHigh.Add(objects[3]);
        // Called directly, so the result depends on the name alone and not on the manager's
        // current level.
        toggler.QualityChanged(level);
        Assert.Equal(new[] { low, normal, high, veryHigh }, objects.Select(o => o.activeSelf));
    }

    [Fact]
    public void ChangeLodCapsEveryGroupAndSkipsEmptyEntries()
    {
        // The 300 differs from the 800 set at start, so it must have reached the manager, the
        // group and the shader itself.
        ShaderLODManager.Instance!.ChangeLOD(300);
        Assert.Equal(300, ShaderLODManager.Instance.generalLOD);
        Assert.Equal(300, _group.lod);
        Assert.Equal(300, Shader.Find("Standard")!.maximumLOD);
    }

    public void Dispose()
    {
        // A delegate made anew from the same list and method equals the one subscribed, so this
        // removes it.
        QualitySettingsManager.onQualityChanged -= _heard.Add;
        _host.Dispose();
    }
}
