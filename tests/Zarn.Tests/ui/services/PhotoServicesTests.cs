/*
 * Checks the photo mode toggle, the two screen captures, outgoing links and mail, and the splash
 * and friend code sharing of the game interface. The constructor plugs a computed screen and one
 * recorder into the services owned by a PhotoWorld, so a test acts through Services and then reads
 * what the recorder collected, what the world logged or what was written to disk. Captures finish
 * over later frames, so those tests step the world before they assert. Expected colours come from
 * the same formula that painted the screen, which lets a resampled pixel be predicted.
 */
using Framework.Core;
using Framework.UI;
using QuorWin;
using Vexel;
using Zarn.Battle.Presentation.Photo;
using Zarn.Tests.battle.presentation.photo;
using Zarn.Tests.desktop;
using Zarn.UI;

namespace Zarn.Tests.ui.services;

/// <summary>Photo mode's switch, the captures over a synthetic screen, and the links, mails and shares, each
/// through a recording stand-in: nothing is opened, shared or copied for real.</summary>
public sealed class PhotoServicesTests : IDisposable
{
    /// <summary>
    /// Owns the services under test and steps their frames; disposing the test disposes it.
    /// </summary>
    private readonly PhotoWorld _world = new();
    private readonly SyntheticScreen _screen = new(1920, 1080);
    private readonly Recorder _recorder = new();

    /// <summary>
    /// Replaces the services' outlets before a test acts. The three link arguments are told apart
    /// by the results: the first receives the support mail, the second appears in the friend code
    /// text, and the third accompanies a shared screenshot.
    /// </summary>
    public PhotoServicesTests()
    {
        Services.ScreenReader = _screen;
        Services.UrlOpener = _recorder;
        Services.ShareSheet = _recorder;
        Services.Clipboard = _recorder;
        Services.Links = new InterfaceLinks("help@example.test", "https://example.test/zarn", "https://example.test/s");
        Services.ProfileId = () => "p-42";
    }

    private GameInterface Services => _world.Services;

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The strip keeps the screen's full height and is cut at the sides: 1865 of 1920 columns
    /// remain, and (1920 - 1865) / 2 truncates to a start at column 27.
    /// </summary>
    [Fact]
    public void TheThumbnailIsTheCentredStripScaledTo444By257WithItsCornersFromTheStripsCorners()
    {
        PhotoModeRig rig = _world.Open();
        Assert.Equal((27, 1865), (ThumbnailStripStart(), GameInterface.ThumbnailStrip(_screen.Picture).Width));

        Services.TakeCinematicThumbNail(null);
        // The thumbnail is read from the rig after two frames, not straight after the call.
        _world.Step(2);

        (int width, int height, _, byte[] pixels) = Decode(rig.screenshot!);
        Assert.Equal((444, 257), (width, height));
        // Dest (0, 0) samples the strip's first pixel; dest (443, 256) samples it at 443/444 and 256/257.
        Assert.Equal(SyntheticScreen.At(27f, 0f), Rgb(pixels, 444, 0, 0));
        // Half a pixel is taken off because At counts from pixel centres. Here x is 27 + 1860.8 -
        // 0.5 = 1887.3, giving red 251, and y is 1075.3, giving green 254. The checks below allow
        // one step either way for rounding in the resampling.
        Color32 expected = SyntheticScreen.At(27f + 443f / 444f * 1865f - 0.5f, 256f / 257f * 1080f - 0.5f);
        Color32 corner = Rgb(pixels, 444, 443, 256);
        Assert.InRange(corner.r, expected.r - 1, expected.r + 1);
        Assert.InRange(corner.g, expected.g - 1, expected.g + 1);
    }

    /// <summary>
    /// The capture reports in stages: after one frame the file is complete but the element's script
    /// has not been told, and after the second the script has been called and the share recorded.
    /// </summary>
    [Fact]
    public void TheScreenshotIsWrittenWholeSharedAndReportedTwoFramesLater()
    {
        ServiceScriptLog.Calls.Clear();
        _world.Open();
        QRWElement element = _world.Find("SubtitleCinematic");
        // The logging script is built by the factory from a throwaway label model, then moved onto
        // the element already on screen, so the notification is logged under that element's id.
        var logged = new Framework.QuorWin.QRWLabelModel { Script = ServiceScriptLog.Name };
        element.Script = QRWFactory.Create(logged).Script;
        Services.TakeScreenshot(element);
        _world.Step(1);

        string path = Application.persistentDataPath + "/screenshot.png";
        (int width, int height, int channels, byte[] pixels) = PngPixels.Read(path);
        Assert.Equal((1920, 1080, 3), (width, height, channels));
        // The last pixel, red 255 and green 255, shows that the picture reaches the far corner
        // without cropping or a shift.
        Assert.Equal(SyntheticScreen.At(1919f, 1079f), Rgb(pixels, 1920, 1919, 1079));
        Assert.DoesNotContain(ServiceScriptLog.Calls, c => c.StartsWith("ScreenshotWasTaken"));
        _world.Step(1);
        Assert.Contains("ScreenshotWasTaken:SubtitleCinematic", ServiceScriptLog.Calls);
        ShareRequest shared = Assert.Single(_recorder.Shares);
        Assert.Equal((path, "https://example.test/s", "text/html", "Select sharing app"),
            (shared.FilePath, shared.Link, shared.MimeType, shared.ChooserTitle));
    }

    /// <summary>
    /// Photo mode is never opened here, so the thumbnail has no rig to be stored in. Without a
    /// screen reader the screenshot ends in a log line rather than an exception, and no file
    /// appears.
    /// </summary>
    [Fact]
    public void ThumbnailWithPhotoModeOffStoresNothingAndACaptureWithoutReadBackSaysSo()
    {
        Services.TakeCinematicThumbNail(null);
        _world.Step(2);
        Services.ScreenReader = null;
        Services.TakeScreenshot(null);
        _world.Step(2);

        Assert.Null(Services.photoRig);
        Assert.False(File.Exists(Application.persistentDataPath + "/screenshot.png"));
        Assert.Contains(_world.Lines, l => l.Contains("cannot be read back"));
    }

    [Fact]
    public void TheQuestionMailOpensExactlyTheSupportLink()
    {
        Services.SendSupportEmailQuestions();

        string opened = Assert.Single(_recorder.Opened).AbsoluteUri;
        // The expected body passes through the same escaping as the real one, so this comparison
        // proves the wording and the line breaks but not the escaping. The literal check at the
        // end of the test covers that for the opening words.
        string body = Services.MyEscapeURL("Dear Support, \r\n I need your help, this is my question:  \r\n  \r\n " +
            $"\r\nID:p-42 \r\nVersion:{AppVersion.VersionName}-{AppVersion.VersionBuild}-0\r\n Platform:" +
            $"{Application.platform} ");
        Assert.Equal("mailto:help@example.test?subject=%5B%5D%20Question&body=" + body, opened);
        Assert.Contains("Dear%20Support%2C%20", opened);
    }

    /// <summary>
    /// Form encoding would write a space as a plus sign, which a mail program shows literally. A
    /// plus already in the text becomes %2B, so the two cannot be confused.
    /// </summary>
    [Theory]
    [InlineData("a b", "a%20b")]
    [InlineData("x+y&z=1", "x%2By%26z%3D1")]
    public void EscapingForFormDataTurnsSpacesIntoPercent20(string text, string escaped) =>
        Assert.Equal(escaped, Services.MyEscapeURL(text));

    /// <summary>
    /// The accepted schemes are http, https and mailto. A file path, a script, a bare option and an
    /// empty string are dropped quietly: the call returns without throwing and nothing reaches the
    /// opener.
    /// </summary>
    [Theory]
    [InlineData("https://example.test/page?a=1", true)]
    [InlineData("http://example.test", true)]
    [InlineData("mailto:help@example.test", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("--help", false)]
    [InlineData("", false)]
    public void OnlyWebAndMailAddressesAreHandedToTheSystem(string url, bool opened)
    {
        Services.OpenURL(url);

        Assert.Equal(opened ? 1 : 0, _recorder.Opened.Count);
    }

    /// <summary>
    /// Both pairs of calls run without a step between them, so the second call falls in the same
    /// frame as the first. It must be logged and must not build a second rig or window.
    /// </summary>
    [Fact]
    public void TurningPhotoModeOnTwiceLeavesOneRigAndOneWindowAndOffShowsTheMainMenu()
    {
        UIManager.OpenScreen(GameInterface.MainMenuWindow);
        _world.Services.TogglePhotoMode(true, null, null);
        _world.Services.TogglePhotoMode(true, null, null);
        _world.Step();

        Assert.Single(EngineObject.FindObjectsOfType<PhotoModeRig>());
        Assert.Single(UIManager.AllScreens, s => s.Id == GameInterface.PhotoModeWindow);
        Assert.Contains(_world.Lines, l => l.Contains("Call TogglePhotoMode twice in a frame"));

        // The menu is hidden by hand first; otherwise its being visible at the end would not prove
        // that switching photo mode off shows it.
        UIManager.ShowScreen(GameInterface.MainMenuWindow, false);
        _world.Services.TogglePhotoMode(false, null, null);
        _world.Services.TogglePhotoMode(false, null, null);
        _world.Step();
        Assert.Empty(EngineObject.FindObjectsOfType<PhotoModeRig>());
        Assert.True(UIManager.Get(GameInterface.MainMenuWindow)!.Visible);
    }

    /// <summary>
    /// The copy's name is the resource path with its slash turned into an underscore. Once that
    /// copy exists it is returned unchanged, so replacing the source with [3] still leaves [1, 2]
    /// in it. The error for a missing image names the path without its extension.
    /// </summary>
    [Fact]
    public void TheSplashIsCopiedOutOnceAndAMissingImageIsAnError()
    {
        string resources = ResourceStore.For(_world.Host.Engine).RootFolder;
        Directory.CreateDirectory(Path.Combine(resources, "UI"));
        File.WriteAllBytes(Path.Combine(resources, "UI", "ZarnSplash.png"), [1, 2]);

        string copy = Services.EnsureImageExists("UI/ZarnSplash.png");
        File.WriteAllBytes(Path.Combine(resources, "UI", "ZarnSplash.png"), [3]);

        Assert.Equal(Application.persistentDataPath + "/UI_ZarnSplash.png", copy);
        Assert.Equal(copy, Services.EnsureImageExists("UI/ZarnSplash.png"));
        Assert.Equal([1, 2], File.ReadAllBytes(copy));
        Assert.Equal("File not found: UI/Missing",
            Assert.Throws<FileNotFoundException>(() => Services.EnsureImageExists("UI/Missing.png")).Message);
    }

    /// <summary>
    /// Points the resource store at the repository's content folder and checks the first four bytes
    /// of the PNG signature. An earlier copy in the persistent folder would be returned instead of
    /// the shipped image, so none may exist beforehand.
    /// </summary>
    [Fact]
    public void TheShippedContentCarriesTheSplashTheFriendCodeShares()
    {
        ResourceStore.For(_world.Host.Engine).RootFolder = Path.Combine(
            Zarn.Tests.content_build.ShippedContent.FindRepositoryRoot(), "content", "Resources");

        byte[] copy = File.ReadAllBytes(Services.EnsureImageExists("UI/ZarnSplash.png"));

        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], copy[..4]);
    }

    /// <summary>
    /// The clipboard receives the bare code, ready to paste, while the share sheet receives the
    /// whole sentence with the site's address. The splash is a single byte because its content
    /// plays no part in these checks.
    /// </summary>
    [Fact]
    public void TheFriendCodeGoesToTheClipboardAndTheShareSheetWithTheWebSite()
    {
        string resources = ResourceStore.For(_world.Host.Engine).RootFolder;
        Directory.CreateDirectory(Path.Combine(resources, "UI"));
        File.WriteAllBytes(Path.Combine(resources, "UI", "ZarnSplash.png"), [1]);
        Services.ShortFriendCode = () => "MyIRAFVEd2aImaq7zN3u_w";

        Services.NativeShareFriendCode();

        Assert.Equal(["MyIRAFVEd2aImaq7zN3u_w"], _recorder.Copied);
        ShareRequest shared = Assert.Single(_recorder.Shares);
        Assert.Equal("Download ZARN https://example.test/zarn and add me as a friend: MyIRAFVEd2aImaq7zN3u_w",
            shared.Body);
        Assert.Equal(("ZARN", "https://example.test/zarn"), (shared.Subject, shared.Link));
    }

    /// <summary>
    /// Works out the strip's left edge separately from the services. The cast drops the fraction of
    /// the width before the integer division halves the remaining columns.
    /// </summary>
    private static int ThumbnailStripStart() => (1920 - (int)(1080 / GameInterface.ThumbnailAspect)) / 2;

    /// <summary>
    /// The PNG reader takes a path, so the bytes go through a temporary file, which is deleted even
    /// when reading throws.
    /// </summary>
    private static (int, int, int, byte[]) Decode(byte[] png)
    {
        string path = Path.GetTempFileName();
        try
        {
            File.WriteAllBytes(path, png);
            return PngPixels.Read(path);
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// Expects three bytes per pixel, row after row from the top. In a 444 wide picture, pixel
    /// (443, 256) starts at (256 * 444 + 443) * 3 = 342321. Alpha is filled in as 255 so that the
    /// result can equal a colour from At.
    /// </summary>
    private static Color32 Rgb(byte[] pixels, int width, int x, int y)
    {
        int i = (y * width + x) * 3;
        return new Color32(pixels[i], pixels[i + 1], pixels[i + 2], 255);
    }

    /// <summary>A screen whose red runs 0..255 left to right and green 0..255 top to bottom, blue fixed.</summary>
    private sealed class SyntheticScreen(int width, int height) : IScreenReadback
    {
        public RgbImage Picture { get; } = Build(width, height);

        public RgbImage? KeptFrame { get; private set; }

        /// <summary>
        /// Hands over the picture at once instead of waiting for a frame; until this is called
        /// KeptFrame is null.
        /// </summary>
        public void KeepNextFrame() => KeptFrame = Picture;

        /// <summary>
        /// Takes fractional positions, so a point between two pixels has a predictable colour: x =
        /// 960 gives 127.6, rounded to red 128. The divisors are the last column and row of a 1920
        /// by 1080 screen, so the formula fits that size alone.
        /// </summary>
        public static Color32 At(float x, float y) =>
            new((byte)MathF.Round(x * 255f / 1919f), (byte)MathF.Round(y * 255f / 1079f), 128, 255);

        private static RgbImage Build(int width, int height)
        {
            var picture = new RgbImage(width, height);
            for (int y = 0; y < height; y++)
                for (int x = 0; x < width; x++) picture.SetPixel(x, y, At(x, y));
            return picture;
        }
    }

    /// <summary>
    /// Stands in for the opener, the share sheet and the clipboard at once, keeping a separate list
    /// for each so that a test can count what went where.
    /// </summary>
    private sealed class Recorder : IUrlOpener, IShareSheet, IClipboard
    {
        public List<Uri> Opened { get; } = new();
        public List<ShareRequest> Shares { get; } = new();
        public List<string> Copied { get; } = new();

        public void Open(Uri address) => Opened.Add(address);

        public void Share(ShareRequest request) => Shares.Add(request);

        public void SetText(string text) => Copied.Add(text);
    }
}
