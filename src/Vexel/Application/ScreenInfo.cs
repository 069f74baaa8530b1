namespace Vexel;

/// <summary>The display of one engine, as its render back end reports it.</summary>
public sealed class ScreenInfo
{
    private readonly IRenderBackend _backend;

    internal ScreenInfo(IRenderBackend backend)
    {
        _backend = backend;
    }

    /// <summary>The drawing surface width in pixels, read from the render back end at each call.</summary>
    public int width => _backend.Width;
    /// <summary>The drawing surface height in pixels, read from the render back end at each call.</summary>
    public int height => _backend.Height;
    /// <summary>Dots per inch of the display; 96 when the back end doesn't know.</summary>
    public float dpi => _backend.Dpi;
    /// <summary>
    /// True after a full-screen resolution was asked for; setting it only records the wish (use SetResolution to apply
    /// it).
    /// </summary>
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
