/*
 * Applies engine quality levels and screen resolution, and times spans of real time. The
 * resolution paths first store a factor in ResolutionRatio, which Scaled then reads, so the
 * assignment must come before the SetResolution call. The timer is separate and shares only its
 * start mark.
 */
using Vexel;

namespace Framework.Core;

public sealed partial class QualityManager
{
    private const float DownscaleRatio = 0.75f;
    /// <summary>
    /// Zero until StartCounting runs, so an earlier GetCountingTime returns the whole
    /// realtimeSinceStartup.
    /// </summary>
    private float _countingMark;

    /// <summary>Engine quality presets by index, with the common screen step for 1 and below.</summary>
    public void SetSpecificSettings(int quality)
    {
        if (quality == 0)
        {
            QualitySettings.SetQualityLevel(1);
            ApplyCommonScreenSettings();
        }
        else if (quality == 1)
        {
            ApplyCommonScreenSettings();
            QualitySettings.SetQualityLevel(2);
        }
        else if (quality > 1)
        {
            QualitySettings.SetQualityLevel(2);
        }
        else
        {
            // Only negative values get here: the screen step runs and the engine's quality level
            // stays as it was.
            ApplyCommonScreenSettings();
        }
    }

    /// <summary>Three quarters of the screen size, full screen.</summary>
    public void Downscale()
    {
        ResolutionRatio = DownscaleRatio;
        Screen.SetResolution(Scaled(Screen.width), Scaled(Screen.height), true);
    }

    public void SetShaderLevel()
    {
    }

    public void LogHardwareCapacities() => Log.Trace("System Memory : " + SystemInfo.systemMemorySize
        + "\nSystem Core : " + SystemInfo.processorCount
        + "\nShader Level : " + SystemInfo.graphicsShaderLevel
        + "\nQuality Level dectected : " + QualityLevel
        + "\nGraphic Device : " + SystemInfo.graphicsDeviceName);

    public void StartCounting() => _countingMark = Time.realtimeSinceStartup;

    /// <summary>Real seconds since <see cref="StartCounting"/>.</summary>
    public float GetCountingTime() => Time.realtimeSinceStartup - _countingMark;

    private void ApplyCommonScreenSettings()
    {
        // A factor of 1 makes Scaled return the current width and height unchanged.
        ResolutionRatio = 1f;
        Application.targetFrameRate = 60;
        Screen.fullScreen = true;
        Screen.SetResolution(Scaled(Screen.width), Scaled(Screen.height), true, 30);
    }

    /// <summary>
    /// Halves go to the even neighbour: 1366 * 0.75 = 1024.5 gives 1024.
    /// </summary>
    private int Scaled(int size) => (int)MathF.Round(size * ResolutionRatio, MidpointRounding.ToEven);
}
