namespace Vexel;

/// <summary>Static access to the current engine's <see cref="ScreenInfo"/>. Main thread only.</summary>
public static class Screen
{
    private static ScreenInfo Info => Engine.Require().Screen;

    public static int width => Info.width;
    public static int height => Info.height;
    public static float dpi => Info.dpi;
    public static Resolution currentResolution => Info.currentResolution;
    public static Rect safeArea => Info.safeArea;

    public static bool fullScreen
    {
        get => Info.fullScreen;
        set => Info.SetResolution(Info.width, Info.height, value);
    }

    public static void SetResolution(int width, int height, bool fullscreen, int preferredRefreshRate = 0)
        => Info.SetResolution(width, height, fullscreen, preferredRefreshRate);
}
