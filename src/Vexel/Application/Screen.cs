namespace Vexel;

/// <summary>Static access to the current engine's <see cref="ScreenInfo"/>. Main thread only.</summary>
public static class Screen
{
    private static ScreenInfo Info => Engine.Require().Screen;

    /// <inheritdoc cref="ScreenInfo.width"/>
    public static int width => Info.width;
    /// <inheritdoc cref="ScreenInfo.height"/>
    public static int height => Info.height;
    /// <inheritdoc cref="ScreenInfo.dpi"/>
    public static float dpi => Info.dpi;
    /// <inheritdoc cref="ScreenInfo.currentResolution"/>
    public static Resolution currentResolution => Info.currentResolution;
    /// <inheritdoc cref="ScreenInfo.safeArea"/>
    public static Rect safeArea => Info.safeArea;

    /// <inheritdoc cref="ScreenInfo.fullScreen"/>
    public static bool fullScreen
    {
        get => Info.fullScreen;
        set => Info.SetResolution(Info.width, Info.height, value);
    }

    /// <inheritdoc cref="ScreenInfo.SetResolution"/>
    public static void SetResolution(int width, int height, bool fullscreen, int preferredRefreshRate = 0)
        => Info.SetResolution(width, height, fullscreen, preferredRefreshRate);
}
