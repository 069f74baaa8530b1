namespace Vexel;

/// <summary>The display of one engine, as its render back end reports it.</summary>
public sealed class ScreenInfo
{
    private readonly IRenderBackend _backend;

    internal ScreenInfo(IRenderBackend backend)
    {
        _backend = backend;
    }

    public int width => _backend.Width;
    public int height => _backend.Height;
    public float dpi => _backend.Dpi;
    public bool fullScreen { get; set; }

    /// <summary>The current size with a refresh rate of 60.</summary>
    public Resolution currentResolution => new(width, height, 60);

    /// <summary>The area free of notches and rounded corners: the whole screen on the desktop.</summary>
    public Rect safeArea => new(0f, 0f, width, height);

    /// <summary>Asks for a new size; the refresh rate is advisory.</summary>
    public void SetResolution(int newWidth, int newHeight, bool fullscreen, int preferredRefreshRate = 0)
    {
        if (newWidth <= 0 || newHeight <= 0) throw new ArgumentOutOfRangeException(nameof(newWidth));
        fullScreen = fullscreen;
        _backend.SetSize(newWidth, newHeight, fullscreen);
    }
}

/// <summary>A display size and refresh rate.</summary>
public readonly record struct Resolution(int width, int height, int refreshRate);
