using System.Collections;
using System.Globalization;
using Framework.Core;
using Vexel;
using Vexel.UI;

namespace Zarn.App.Rendering;

/// <summary>
/// Frame rate and frame time averaged over recent frames, a long-term average kept in the preferences under
/// "averageFPS", and a display text (red below 20 frames per second). Frames with a delta of 0 or less (a paused game)
/// are skipped, and a non-finite average is never stored nor trusted when read back.
/// </summary>
public sealed class TovinFPSCounter : MonoSingleton<TovinFPSCounter>
{
    /// <summary>The preferences key of the long-term average.</summary>
    public const string AverageKey = "averageFPS";

    /// <summary>Build the display text.</summary>
    public bool display = true;
    /// <summary>Optional label showing the text.</summary>
    public UILabel? label;
    /// <summary>Long-term average frame rate.</summary>
    public float averageFPS;
    /// <summary>Seconds between updates of the average, and the old average's weight.</summary>
    public float averageFPSUpdateFreq = 10f;
    /// <summary>Window averages, rounded to a tenth (delta in milliseconds).</summary>
    public float fps, delta;
    /// <summary>Window length in frames (at least 3).</summary>
    public int historySize = 30;
    /// <summary>Seconds between display refreshes.</summary>
    public float updateFreq = 0.4f;
    /// <summary>The display text.</summary>
    public string fpsStr = "";
    /// <summary>The window.</summary>
    public List<float> fpsHistory = new(), deltaHistory = new();
    /// <summary>The label is red.</summary>
    public bool red;
    /// <summary>Frames since the last report whose windowed rate was below 20.</summary>
    public int lessThan20FPS;

    /// <summary>"{fps} fps\n{delta} ms\n{average} fps (avg)", one decimal each.</summary>
    public string GetDisplayString() => string.Format(CultureInfo.InvariantCulture,
        "{0:0.0} fps\n{1:0.0} ms\n{2:0.0} fps (avg)", fps, delta, averageFPS);

    /// <summary>10 × x rounded to the nearest integer, halves to even, over 10.</summary>
    public static float Round1(float x) => MathF.Round(10f * x, MidpointRounding.ToEven) / 10f;

    /// <inheritdoc />
    protected override void Awake()
    {
        historySize = Math.Max(historySize, 3);
        StartCoroutine(AverageFPS());
        StartCoroutine(UpdateText());
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        float dt = Time.deltaTime;
        // A stopped clock would put an infinite rate into the window and, from there, into the saved average.
        if (!(dt > 0f)) return;
        Push(deltaHistory, dt * 1000f, historySize);
        Push(fpsHistory, 1f / dt, historySize);
        fps = Round1(Mean(fpsHistory));
        delta = Round1(Mean(deltaHistory));
        if (fps < 20f) lessThan20FPS++;
    }

    /// <summary>Loads the saved average, waits 10 seconds, then blends the window rate in and saves it.</summary>
    public IEnumerator AverageFPS()
    {
        if (Preferences.HasKey(AverageKey))
        {
            float stored = Preferences.GetFloat(AverageKey);
            averageFPS = float.IsFinite(stored) ? stored : 0f;
        }
        yield return new WaitForSeconds(10f);
        while (enabled)
        {
            yield return new WaitForSeconds(averageFPSUpdateFreq);
            float next = averageFPS != 0f
                ? (averageFPS * averageFPSUpdateFreq + fps) / (averageFPSUpdateFreq + 1f)
                : fps;
            if (!float.IsFinite(next)) continue;
            averageFPS = next;
            Preferences.SetFloat(AverageKey, averageFPS);
        }
    }

    /// <summary>Refreshes the text (and the label's colour) every <see cref="updateFreq"/> seconds.</summary>
    public IEnumerator UpdateText()
    {
        while (enabled)
        {
            yield return new WaitForSeconds(updateFreq);
            if (display) fpsStr = GetDisplayString();
            else if (fpsStr.Length == 0) continue;
            else fpsStr = "";
            if (label) ShowOnLabel(label!);
        }
    }

    private void ShowOnLabel(UILabel target)
    {
        if (fps < 20f && !red)
        {
            target.color = new Color(1f, 0f, 0f, 1f);
            red = true;
        }
        else if (fps > 20f && red)
        {
            target.color = new Color(1f, 1f, 1f, 1f);
            red = false;
        }
        target.text = fpsStr;
    }

    internal static void Push(List<float> history, float value, int size)
    {
        history.Add(value);
        if (history.Count > size) history.RemoveAt(0);
    }

    internal static float Mean(List<float> values)
    {
        if (values.Count == 0) return 0f;
        float sum = 0f;
        foreach (float v in values) sum += v;
        return sum / values.Count;
    }
}
