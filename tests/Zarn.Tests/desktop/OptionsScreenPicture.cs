namespace Zarn.Tests.desktop;

/// <summary>
/// The options screen as "menu-options.input" leaves it on 1280 × 720: opened from the home page, the music row
/// switched off and the knob dragged to its track's middle. The rows' switches are centred on x 800, the sound
/// effects' on row 229 and the music's on row 290; the track spans x 583–867 on row 415; the debug row's red
/// button, in a build with cheats, spans x 488–792 on rows 575–626.
/// </summary>
internal static class OptionsScreenPicture
{
    public const string Input = "menu-options.input";
    public const int Frame = 200;
    private static readonly (int R, int G, int B) Knob = (250, 214, 5);

    /// <summary>
    /// Text on both switches, and not the same text: "ON" on the effects row and "OFF" on the music row, which
    /// light different pixels of the two switches' labels. And the knob on its track.
    /// </summary>
    public static void AssertSwitchesAndKnob(ScreenshotPixels shot)
    {
        bool[] effects = LightMask(shot, 229), music = LightMask(shot, 290);
        Assert.True(effects.Count(l => l) > 100 && music.Count(l => l) > 100, "a switch shows no label");
        int differing = effects.Zip(music).Count(p => p.First != p.Second);
        Assert.True(differing > 100, $"the two switches' labels differ in {differing} pixels only");
        Assert.True(shot.Count(590, 400, 860, 430, IsKnob) > 100, "the knob is not on its track");
        Assert.Equal(0, shot.Count(520, 400, 582, 430, IsKnob));
    }

    /// <summary>Pixels of the debug row's red button.</summary>
    public static int DebugRowPixels(ScreenshotPixels shot) =>
        shot.Count(488, 575, 792, 626, p => Math.Abs(p.R - 176) < 25 && Math.Abs(p.G - 58) < 25 && Math.Abs(p.B - 46) < 25);

    private static bool IsKnob((int R, int G, int B) p) =>
        Math.Abs(p.R - Knob.R) < 25 && Math.Abs(p.G - Knob.G) < 25 && p.B < 60;

    // Which pixels of the switch's label, centred on that row, show light text.
    private static bool[] LightMask(ScreenshotPixels shot, int row) =>
        [.. from y in Enumerable.Range(row - 14, 28)
            from x in Enumerable.Range(740, 120)
            let p = shot.Pixel(x, y)
            select p.R > 220 && p.G > 220 && p.B > 220];
}
