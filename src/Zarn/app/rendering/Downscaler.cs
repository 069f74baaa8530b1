using System.Collections;
using Framework.Core;
using Vexel;
using Vexel.UI;

namespace Zarn.App.Rendering;

/// <summary>
/// The render-resolution scaler: the target camera draws into a render texture of the screen size times
/// <see cref="scale"/> and a density factor, and this object's camera stretches it over the screen after drawing.
/// The texture is made again only when the scale, the density factor, the screen size or a debug setting changes,
/// and one second after focus returns. Main thread only.
/// </summary>
public sealed partial class Downscaler : MonoSingleton<Downscaler>, ICameraHooks
{
    private static readonly EngineLocal<Action> _sizeHandlers = new();

    /// <summary>The camera whose output is scaled.</summary>
    public Camera? targetCam;
    /// <summary>The camera on this object, which draws the scaled picture to the screen.</summary>
    public Camera? thisCam;
    /// <summary>Resolution factor.</summary>
    public float scale = 1f;
    /// <summary>Follow the engine's main camera.</summary>
    public bool useMainCam;
    /// <summary>Scaling on or off.</summary>
    public bool use = true;
    /// <summary>Size of the current texture, or the screen size while scaling is off.</summary>
    public Resolution effectiveResolution;
    /// <summary>The text form of <see cref="effectiveResolution"/>, refreshed after every texture update.</summary>
    public string resolutionString = "";
    /// <summary>Apply the density cap.</summary>
    public bool useMaxDPI;
    /// <summary>The density cap in dots per inch.</summary>
    public float maxDPI = 300f;
    /// <summary>Density factor: maxDPI / dpi clamped to 0..1 while <see cref="useMaxDPI"/>.</summary>
    public float dpiScale = 1f;
    /// <summary>Current screen density.</summary>
    public float dpi = 300f;
    /// <summary>The density last handled.</summary>
    public float lastDPI;
    /// <summary>Scale and screen size last handled.</summary>
    public float lastScale, lastW, lastH;
    /// <summary>The current off-screen target, from the engine's temporary pool.</summary>
    public RenderTexture? targetRT;
    /// <summary>A texture update is running.</summary>
    public bool updatingRT;
    /// <summary>A texture update is due.</summary>
    public bool scheduleRTUpdate;
    /// <summary>Depth-buffer bits to choose from.</summary>
    public int[] depthOptions = { 0, 16, 24 };
    /// <summary>Index into <see cref="depthOptions"/>.</summary>
    public int depthIndex = 2;
    /// <summary>Colour format as the engine's format number.</summary>
    public int textFormatIndex = 4;
    /// <summary>The number of engine format values.</summary>
    public int maxTextFormat;
    /// <summary>Filtering as the engine's filter-mode number.</summary>
    public int filterModeIndex = 1;
    /// <summary>The number of filter modes.</summary>
    public int maxFilterModes;
    /// <summary>Debug panel texts (optional) and the 0..20 scale slider.</summary>
    public UILabel? depthT, textT, filterT;
    /// <summary>The debug scale slider (0..20); optional here, its value set at start-up.</summary>
    public UIProgressBar? scaleSlider;

    /// <summary>Raised when the scale or the screen size changed (not on a density change). Kept per engine.</summary>
    public static event Action? onSizeOrScaleChanged
    {
        add => _sizeHandlers.Set(Engine.Current!, _sizeHandlers.Get(Engine.Current!) + value);
        remove => _sizeHandlers.Set(Engine.Current!, _sizeHandlers.Get(Engine.Current!) - value);
    }

    /// <summary>Texture updates run so far (each makes the texture again).</summary>
    public int UpdatesRun { get; private set; }

    /// <summary>Screen pixels to texture pixels.</summary>
    public static Vector2 ConvertScreenCoordinates(Vector2 _vect)
    {
        Downscaler? d = Instance;
        return d is not null && d.use ? _vect * d.scale * d.dpiScale : _vect;
    }

    /// <summary>Inverts <see cref="use"/> and schedules an update.</summary>
    public void Switch()
    {
        use = !use;
        scheduleRTUpdate = true;
    }

    /// <summary>The slider's 0..20 becomes a scale of 0..1.</summary>
    public void SetScale(float _s) => scale = _s / 20f;

    /// <summary>Starts the update routine unless one is running.</summary>
    public void UpdateRT()
    {
        if (!updatingRT) StartCoroutine(IUpdateRT());
    }

    /// <inheritdoc />
    protected override void Start()
    {
        dpi = maxDPI;
        if (Screen.dpi is not (0f or -1f)) dpi = Screen.dpi;
        lastDPI = 0f;
        if (scaleSlider) scaleSlider!.value = scale * 20f;
        textFormatIndex = 0;
        maxTextFormat = Enum.GetValues<RenderTextureFormat>().Length;
        maxFilterModes = Enum.GetValues<FilterMode>().Length;
        if (!SystemInfo.SupportsRenderTextureFormat(RenderTextureFormat.ARGB32))
        {
            use = false;
            return;
        }
        if (!useMainCam) targetCam = GetComponent<Camera>();
        scheduleRTUpdate = true;
        lastScale = scale;
        (lastW, lastH) = (Screen.width, Screen.height);
        thisCam = GetComponent<Camera>();
        if (thisCam) thisCam!.enabled = use;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (Screen.dpi is not (0f or -1f)) dpi = Screen.dpi;
        if (dpi != lastDPI && useMaxDPI)
        {
            dpiScale = Math.Clamp(maxDPI / dpi, 0f, 1f);
            scheduleRTUpdate = true;
            lastDPI = dpi;
        }
        bool changed = false;
        if (scale != lastScale)
        {
            (scheduleRTUpdate, lastScale, changed) = (true, scale, true);
        }
        if (lastW != Screen.width || lastH != Screen.height)
        {
            (lastW, lastH, scheduleRTUpdate, changed) = (Screen.width, Screen.height, true, true);
        }
        // Both checks may fire in one frame: listeners hear one notice per frame.
        if (changed) _sizeHandlers.Get(Engine.Current!)?.Invoke();
        FollowMainCamera();
        AttachTarget();
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (scheduleRTUpdate) UpdateRT();
    }

    /// <inheritdoc />
    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus) StartCoroutine(ScheduleLater());
    }

    /// <inheritdoc />
    public void OnPreRender()
    {
    }

    /// <summary>Stretches the target texture over the screen after this object's camera has drawn.</summary>
    public void OnPostRender()
    {
        if (!use || targetRT is null || !targetCam || targetCam!.targetTexture != targetRT) return;
        GL.PushMatrix();
        GL.LoadPixelMatrix(0f, Screen.width, Screen.height, 0f);
        Graphics.DrawTexture(new Rect(0f, 0f, Screen.width, Screen.height), targetRT);
        GL.PopMatrix();
    }

    private void FollowMainCamera()
    {
        if (!useMainCam) return;
        Camera? main = Camera.main;
        if (main && targetCam != main) targetCam = main;
    }

    private void AttachTarget()
    {
        if (!use)
        {
            if (!targetCam || targetCam!.targetTexture is null) return;
            targetCam.targetTexture = null;
            if (thisCam) thisCam!.enabled = false;
            return;
        }
        if (!targetCam || targetRT is null) return;
        targetCam!.targetTexture = targetRT;
        if (thisCam) thisCam!.enabled = true;
    }

    private IEnumerator ScheduleLater()
    {
        yield return new WaitForSeconds(1f);
        scheduleRTUpdate = true;
    }

    /// <summary>The texture update: two frames' wait, then the old texture goes back and a new one is taken.</summary>
    public IEnumerator IUpdateRT()
    {
        updatingRT = true;
        yield return null;
        yield return null;
        if (targetCam) targetCam!.targetTexture = null;
        RenderTexture.ReleaseTemporary(targetRT);
        targetRT = null;
        UpdatesRun++;
        if (!use)
        {
            effectiveResolution = new Resolution(Screen.width, Screen.height, 60);
        }
        else
        {
            MakeTexture();
            yield return new WaitForEndOfFrame();
            UpdateDebugTexts();
        }
        (updatingRT, scheduleRTUpdate) = (false, false);
        resolutionString = ResolutionText(effectiveResolution);
    }

    private void MakeTexture()
    {
        float factor = scale * dpiScale;
        int width = (int)(Screen.width * factor), height = (int)(Screen.height * factor);
        effectiveResolution = new Resolution(width, height, 60);
        // A developer's line: the framework log's switch keeps it off a shipped game's console.
        Log.Warning("Downscaler: Updating RT, resolution: {0}x{1}, scale = {2}, dpi scale = {3}", width, height, scale,
            dpiScale);
        // A zero scale would ask for an empty texture; the view then draws straight to the screen.
        if (width <= 0 || height <= 0) return;
        targetRT = RenderTexture.GetTemporary(width, height, depthOptions[depthIndex],
            (RenderTextureFormat)textFormatIndex);
        targetRT.filterMode = (FilterMode)filterModeIndex;
    }

    private static string ResolutionText(Resolution r) => $"{r.width} x {r.height} @ {r.refreshRate}Hz";
}
