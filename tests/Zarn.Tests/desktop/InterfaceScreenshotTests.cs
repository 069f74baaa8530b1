namespace Zarn.Tests.desktop;

/// <summary>
/// Draws the interface sample in a window and reads chosen pixels (placements in the sample's SampleScene): the
/// panel clip, the label runs' colours, the outline and shadow, the atlas sprite, the greyscale look and the bar;
/// with scripted input (InteractionScene), a held button's pressed colour and a dragged scroll view; and the looks
/// (LookScene): a soft clip, tiled and filled sprites, and a text field's caret.
/// </summary>
public sealed class InterfaceScreenshotTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarn-ui-" + Guid.NewGuid().ToString("N"));
    private ScreenshotPixels _shot = null!;

    [XvfbFact]
    public void SampleDrawsClippedRunsEffectsSpriteGreyscaleAndBar()
    {
        RunSample("ui", "5");

        // The 600 × 200 blue sprite shows only inside the panel's 400 × 120 clip (x 80–480, y 140–260).
        AssertNear(Pixel(90, 150), 26, 51, 204);
        AssertNear(Pixel(60, 200), 26, 26, 26);
        AssertNear(Pixel(500, 200), 26, 26, 26);
        AssertNear(Pixel(280, 130), 26, 26, 26);
        Assert.True(Count(100, 170, 215, 225, p => p.R > 200 && p.G < 60 && p.B < 60) > 300, "red run");
        Assert.True(Count(215, 170, 340, 225, p => p.G > 200 && p.R < 60 && p.B < 60) > 300, "green run");
        Assert.True(Count(340, 170, 460, 225, p => p.B > 235 && p.R < 15 && p.G < 15) > 300, "blue run");
        Assert.True(Count(810, 100, 1070, 165, p => p.R > 230 && p.G > 230 && p.B > 230) > 300, "outlined text");
        Assert.True(Count(810, 100, 1070, 165, p => p.R < 40 && p.G < 40 && p.B < 40) > 300, "outline");
        Assert.True(Count(810, 220, 1070, 290, p => p.R > 220 && p.G > 200 && p.B < 40) > 300, "shadowed text");
        Assert.True(Count(810, 220, 1070, 290, p => p.R < 40 && p.G < 40 && p.B < 40) > 200, "shadow");
        // The coin, at its centre the dark slot of its face.
        AssertNear(Pixel(240, 510), 168, 111, 0);
        // Greyscale of pure red and pure green: their luminance.
        AssertNear(Pixel(576, 510), 76, 76, 76);
        AssertNear(Pixel(704, 510), 150, 150, 150);
        AssertNear(Pixel(927, 510), 0, 255, 0);
        AssertNear(Pixel(1115, 510), 102, 26, 26);
    }

    [XvfbFact]
    public void ScriptedPointerPressesAButtonAndDragsAScrollView()
    {
        RunSample("interaction", "60", "interaction");

        // The held button (blue at rest, x 190–390, y 160–260) shows its pressed red.
        AssertNear(Pixel(290, 210), 255, 0, 0);
        AssertNear(Pixel(200, 170), 255, 0, 0);
        AssertNear(Pixel(400, 210), 26, 26, 26);
        // Dragged 200 to the left, the view (x 640–1040, y 360–560) shows magenta and cyan; green and yellow
        // now lie outside its clip.
        AssertNear(Pixel(740, 460), 255, 0, 255);
        AssertNear(Pixel(940, 460), 0, 255, 255);
        AssertNear(Pixel(540, 460), 26, 26, 26);
        AssertNear(Pixel(1140, 460), 26, 26, 26);
    }

    [XvfbFact]
    public void SoftEdgesTiledAndFilledSpritesAndTheCaretOnItsLineDraw()
    {
        RunSample("looks", "30", "looks");

        // The soft clip (x 90–390) fades its white sprite in over 40 pixels at the left and right, not at the top.
        Assert.InRange(Pixel(92, 160).R, 26, 50);
        Assert.InRange(Pixel(110, 160).R, 110, 170);
        AssertNear(Pixel(240, 160), 255, 255, 255);
        Assert.InRange(Pixel(388, 160).R, 26, 50);
        AssertNear(Pixel(240, 101), 255, 255, 255);
        AssertNear(Pixel(240, 98), 26, 26, 26);
        // Five by two coins: each tile's centre is the coin's dark slot, its corner the background the round coin
        // leaves.
        foreach ((int x, int y) in new[] { (576, 144), (640, 144), (704, 176) }) AssertNear(Pixel(x, y), 168, 111, 0);
        AssertNear(Pixel(561, 129), 26, 26, 26);
        AssertNear(Pixel(655, 191), 26, 26, 26);
        // The bar filled to 0.3 from the left (x 940–1000 of 940–1140); the pie's top-right quarter only.
        AssertNear(Pixel(950, 160), 0, 255, 0);
        AssertNear(Pixel(1020, 160), 26, 26, 26);
        AssertNear(Pixel(1065, 335), 255, 235, 4);
        AssertNear(Pixel(1015, 335), 26, 26, 26);
        AssertNear(Pixel(1065, 385), 26, 26, 26);
        AssertNear(Pixel(1015, 385), 26, 26, 26);
        // The red caret stands after "a" on the first line (row 520), not at the label's middle (the second line).
        static bool Red((int R, int G, int B) p) => p.R > 200 && p.G < 80 && p.B < 80;
        Assert.True(Count(90, 505, 120, 535, Red) > 20, "caret on the first line after its first letter");
        Assert.Equal(0, Count(70, 545, 490, 640, Red) + Count(120, 500, 490, 540, Red));
    }

    // Runs the sample for frames frames (in the scene mode given, if any) and reads its last frame.
    private void RunSample(string name, string frames, params string[] mode)
    {
        string shot = Path.Combine(_folder, name + ".png");
        string sample = XvfbRun.BuiltProgram(Path.Combine("tests", "Vexel.Raylib.Sample"), "Vexel.Raylib.Sample");
        string content = Path.Combine(XvfbRun.RepositoryRoot(), "content");
        (int exitCode, string output) = XvfbRun.Run(sample, [content, frames, shot, .. mode]);
        Assert.True(exitCode == 0 && File.Exists(shot), $"The sample exited with {exitCode}:\n{output}");
        _shot = new ScreenshotPixels(shot);
    }

    private (int R, int G, int B) Pixel(int x, int y) => _shot.Pixel(x, y);

    private int Count(int x0, int y0, int x1, int y1, Func<(int R, int G, int B), bool> match) =>
        _shot.Count(x0, y0, x1, y1, match);

    private static void AssertNear((int R, int G, int B) actual, int r, int g, int b) =>
        ScreenshotPixels.AssertNear(actual, (r, g, b));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }
}
