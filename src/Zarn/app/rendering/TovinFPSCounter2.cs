using System.Collections;
using Framework.Core;
using Vexel;
using Vexel.UI;

namespace Zarn.App.Rendering;

/// <summary>
/// Frame rate, frame time and the time all cameras take to draw one frame, averaged over recent frames; the text is
/// worded by <see cref="onTextUpdated"/> into a reusable buffer, so refreshing it makes no string but the label's.
/// </summary>
public sealed class TovinFPSCounter2 : MonoSingleton<TovinFPSCounter2>
{
    /// <summary>The display text buffer.</summary>
    public readonly StringFast S = new(32);
    /// <summary>Show the text.</summary>
    public bool display = true;
    /// <summary>The label showing the text; emptied at creation.</summary>
    public UILabel? txt;
    /// <summary>Window length in frames (at least 3).</summary>
    public int historySize = 30;
    /// <summary>Seconds between text refreshes.</summary>
    public float updateFreq = 0.4f;
    /// <summary>The windows.</summary>
    public List<float> fpsHistory = new(), deltaHistory = new(), GPUHistory = new();
    /// <summary>Whole milliseconds of the last complete pass of all cameras.</summary>
    public float renderTime;
    /// <summary>Window averages, rounded to a tenth.</summary>
    public float avFps, avDelta, avRenderTime;
    /// <summary>Cameras drawn so far in the current pass.</summary>
    public int cameraCount;
    /// <summary>Writes the display text into the buffer.</summary>
    public Action<StringFast>? onTextUpdated;
    private double _passStart;

    /// <inheritdoc />
    protected override void Awake()
    {
        historySize = Math.Max(historySize, 3);
        if (txt) txt!.text = "";
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (display) StartCoroutine(UpdateText());
        Camera.onPostRender += OnCamPostRender;
        Camera.onPreRender += OnCamPreRender;
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        Camera.onPostRender -= OnCamPostRender;
        Camera.onPreRender -= OnCamPreRender;
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        float dt = Time.unscaledDeltaTime;
        if (!(dt > 0f)) return;
        TovinFPSCounter.Push(deltaHistory, dt * 1000f, historySize);
        TovinFPSCounter.Push(fpsHistory, 1f / dt, historySize);
        TovinFPSCounter.Push(GPUHistory, renderTime, historySize);
        avFps = TovinFPSCounter.Round1(TovinFPSCounter.Mean(fpsHistory));
        avDelta = TovinFPSCounter.Round1(TovinFPSCounter.Mean(deltaHistory));
        avRenderTime = TovinFPSCounter.Round1(TovinFPSCounter.Mean(GPUHistory));
    }

    /// <summary>Notes the engine clock before the first camera of a pass.</summary>
    public void OnCamPreRender(Camera camera)
    {
        if (cameraCount == 0) _passStart = Time.realtimeNow;
    }

    /// <summary>Measures after the last enabled camera and keeps the elapsed whole milliseconds.</summary>
    public void OnCamPostRender(Camera camera)
    {
        cameraCount++;
        if (cameraCount < Camera.allCamerasCount) return;
        renderTime = MathF.Floor((float)((Time.realtimeNow - _passStart) * 1000.0));
        cameraCount = 0;
    }

    /// <summary>Refreshes the text every <see cref="updateFreq"/> seconds while enabled.</summary>
    public IEnumerator UpdateText()
    {
        while (enabled)
        {
            yield return new WaitForSeconds(updateFreq);
            RefreshText();
            if (txt) txt!.text = S.ToString();
        }
    }

    /// <summary>Empties the buffer when the display is off, else lets <see cref="onTextUpdated"/> word it.</summary>
    public void RefreshText()
    {
        if (!display) S.Clear();
        else onTextUpdated?.Invoke(S);
    }
}
