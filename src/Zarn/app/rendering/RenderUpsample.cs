using Vexel;

namespace Zarn.App.Rendering;

/// <summary>A camera that draws into a reduced texture and copies it to the screen, optionally through the edge-aware
/// up-scaling shader "Hidden/2xBR".</summary>
public sealed class RenderUpsample : Behaviour, ICameraHooks, IImageEffect
{
    /// <summary>Size factor of the reduced texture.</summary>
    public float Downsample = 1f;
    /// <summary>Copy through the up-scaling material.</summary>
    public bool UseUpscale;
    /// <summary>Filtering of the reduced texture.</summary>
    public FilterMode FilterMode = FilterMode.Bilinear;
    private Camera? _cam;
    private RenderTexture? _rt;
    private Material? _upscaleMat;

    /// <inheritdoc />
    protected override void Start()
    {
        _cam = GetComponent<Camera>();
        _upscaleMat = new Material(Shader.Find("Hidden/2xBR")!);
        _rt = new RenderTexture(Reduced(Screen.width), Reduced(Screen.height), 24);
    }

    /// <inheritdoc />
    public void OnPreRender()
    {
        if (_cam && _rt is not null) _cam!.targetTexture = _rt;
    }

    /// <inheritdoc />
    public void OnRenderImage(RenderTexture source)
    {
        if (_rt is null || _upscaleMat is null) return;
        _rt = source;
        _cam!.targetTexture = null;
        _rt.filterMode = FilterMode;
        _upscaleMat.SetVector("texture_size", new Vector4(Reduced(Screen.width), Reduced(Screen.height), 0f, 0f));
        Graphics.Blit(_rt, null, UseUpscale ? _upscaleMat : null);
    }

    /// <inheritdoc />
    public void OnPostRender()
    {
    }

    /// <inheritdoc />
    protected override void OnDestroy() => _rt?.Release();

    private int Reduced(int size) => Math.Max(1, (int)MathF.Round(size * Downsample, MidpointRounding.ToEven));
}
