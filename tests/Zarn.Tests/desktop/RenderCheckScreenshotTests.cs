namespace Zarn.Tests.desktop;

/// <summary>
/// Draws the render check (a cube at half resolution with point filtering under a white label) in a virtual display,
/// plain and frozen, and compares the pictures: the scaled view steps in 2-pixel blocks; the frozen view is darker
/// and smoother; the label is drawn the same in both.
/// </summary>
public sealed class RenderCheckScreenshotTests : IDisposable
{
    // The 3D area between the title and the label, and the label's box (40, 620, 40 pixels tall).
    private static readonly (int X0, int Y0, int X1, int Y1) View = (100, 60, 1180, 580);
    private static readonly (int X0, int Y0, int X1, int Y1) Label = (30, 610, 400, 670);
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarn-render-" + Guid.NewGuid().ToString("N"));

    [XvfbFact]
    public void TheScaledViewStepsByTwoAndTheFrozenViewIsDarkerAndSmootherUnderASharpLabel()
    {
        Picture plain = Shoot("plain.png");
        Picture frozen = Shoot("frozen.png", "--freeze");

        Assert.True(plain.Contrast() > 0.3f, $"the plain view shows the cube's edges ({plain.Contrast()})");
        Assert.Equal(0, plain.OddSteps());
        Assert.True(frozen.Brightness() < plain.Brightness() * 0.85f,
            $"frozen brightness {frozen.Brightness()} against {plain.Brightness()}");
        Assert.True(frozen.Contrast() < plain.Contrast() * 0.6f,
            $"frozen contrast {frozen.Contrast()} against {plain.Contrast()}");
        Assert.NotEmpty(plain.WhitePixels(Label));
        Assert.Equal(plain.WhitePixels(Label), frozen.WhitePixels(Label));
    }

    [XvfbFact]
    public void TheUpscaleSmoothsTheStepsOfTheHalfSizeViewAndLeavesItsFlatAreasAlone()
    {
        Picture plain = Shoot("plain.png");
        Picture upscaled = Shoot("upscaled.png", "--upscale");

        int blocks = (View.X1 - View.X0) / 2 * ((View.Y1 - View.Y0) / 2);
        int smoothed = upscaled.OddSteps();
        // A plain copy keeps every 2 x 2 block whole; the up-scale splits the blocks that lie on a slanted edge.
        Assert.True(smoothed > 50, $"{smoothed} blocks split along the cube's edges");
        Assert.True(smoothed < blocks / 50, $"{smoothed} of {blocks} blocks split: more than the edges");
        int changed = plain.DifferingPixels(upscaled);
        Assert.True(changed > 0 && changed < blocks / 10, $"{changed} pixels differ from the plain copy");
    }

    private Picture Shoot(string name, params string[] extra)
    {
        string screenshot = Path.Combine(_folder, name);
        string[] args = new[] { "--frames", "40", "--screenshot", screenshot, "--data", Path.Combine(_folder, "data"),
            "--scene", "RenderCheck" }.Concat(extra).ToArray();
        (int exitCode, string output) = XvfbRun.Run(
            XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop"), args);
        Assert.True(exitCode == 0, $"The game exited with {exitCode}:\n{output}");
        return new Picture(screenshot);
    }

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private sealed class Picture
    {
        private readonly int _width;
        private readonly int _channels;
        private readonly byte[] _pixels;

        public Picture(string path) => (_width, _, _channels, _pixels) = PngPixels.Read(path);

        /// <summary>Mean of R + G + B over the view area.</summary>
        public float Brightness()
        {
            double sum = 0;
            int count = 0;
            for (int y = View.Y0; y < View.Y1; y++)
            {
                for (int x = View.X0; x < View.X1; x++, count++) sum += Sum(x, y);
            }
            return (float)(sum / count);
        }

        /// <summary>Mean absolute difference of R + G + B between horizontal neighbours: the local contrast.</summary>
        public float Contrast()
        {
            double sum = 0;
            int count = 0;
            for (int y = View.Y0; y < View.Y1; y++)
            {
                for (int x = View.X0; x < View.X1 - 1; x++, count++) sum += Math.Abs(Sum(x, y) - Sum(x + 1, y));
            }
            return (float)(sum / count);
        }

        /// <summary>Pixels that differ from their 2 × 2 block's top-left one (blocks start at even
        /// coordinates).</summary>
        public int OddSteps()
        {
            int odd = 0;
            for (int y = View.Y0; y < View.Y1; y += 2)
            {
                for (int x = View.X0; x < View.X1; x += 2)
                {
                    int corner = Sum(x, y);
                    if (Sum(x + 1, y) != corner || Sum(x, y + 1) != corner || Sum(x + 1, y + 1) != corner) odd++;
                }
            }
            return odd;
        }

        /// <summary>Pixels of the view area whose colour differs from the other picture's.</summary>
        public int DifferingPixels(Picture other)
        {
            int count = 0;
            for (int y = View.Y0; y < View.Y1; y++)
            {
                for (int x = View.X0; x < View.X1; x++)
                {
                    if (Sum(x, y) != other.Sum(x, y)) count++;
                }
            }
            return count;
        }

        public HashSet<(int, int)> WhitePixels((int X0, int Y0, int X1, int Y1) box)
        {
            var white = new HashSet<(int, int)>();
            for (int y = box.Y0; y < box.Y1; y++)
            {
                for (int x = box.X0; x < box.X1; x++)
                {
                    if (Sum(x, y) == 3 * 255) white.Add((x, y));
                }
            }
            return white;
        }

        public int Sum(int x, int y)
        {
            int i = (y * _width + x) * _channels;
            return _pixels[i] + _pixels[i + 1] + _pixels[i + 2];
        }
    }
}
