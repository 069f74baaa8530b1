/*
 * Covers assets loaded from a folder, from registered templates and from zip bundles, and picture
 * sizes read from JPEG headers. The constructor writes the files and then points the engine's
 * ResourceStore at their folder, after which the static Vexel.Resources calls are answered from
 * it. Two files share the path UI/logo once the extension is dropped, so the requested type has to
 * choose between them. Each test works in its own folder, deleted in Dispose.
 */
using System.IO.Compression;
using System.Text;
using Vexel.Tests.Support;

namespace Vexel.Tests.Resources;

/// <summary>The built-in resources: a folder tree by path without extension and by type, and templates.</summary>
public sealed class ResourceStoreTests : EngineTestBase
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "vexel-res-" + Guid.NewGuid().ToString("N"));
    private readonly ResourceStore _store;

    public ResourceStoreTests()
    {
        Directory.CreateDirectory(Path.Combine(_root, "packages"));
        Directory.CreateDirectory(Path.Combine(_root, "UI"));
        // The file starts with a byte order mark, and the loaded text is expected without it.
        File.WriteAllText(Path.Combine(_root, "packages", "IncludedPackages.txt"), "\uFEFFbase:3");
        File.WriteAllBytes(Path.Combine(_root, "UI", "logo.png"), TestPng.Create(12, 7));
        File.WriteAllText(Path.Combine(_root, "UI", "logo.txt"), "not the picture");
        File.WriteAllBytes(Path.Combine(_root, "UI", "click.ogg"), [1, 2, 3]);
        File.WriteAllText(Path.Combine(_root, "UI", "broken.png"), "no picture");
        _store = ResourceStore.For(Engine);
        _store.RootFolder = _root;
    }

    public override void Dispose()
    {
        // The base is torn down first, while the folder its store points at still exists.
        base.Dispose();
        Directory.Delete(_root, recursive: true);
    }

    [Fact]
    public void FilesLoadByPathWithoutExtensionAsTheRequestedType()
    {
        Assert.Equal("base:3", Vexel.Resources.Load<TextAsset>("packages/IncludedPackages")!.text);
        Texture2D logo = Vexel.Resources.Load<Texture2D>("UI/logo")!;
        Assert.Equal((12, 7), (logo.width, logo.height));
        Assert.Equal("not the picture", Vexel.Resources.Load<TextAsset>("UI/logo")!.text);
        // The widest type accepts whatever has that name, and the file's own kind decides the
        // result. Three arbitrary bytes are enough, so loading a sound does not check its content.
        Assert.IsType<AudioClip>(Vexel.Resources.Load("UI/click", typeof(EngineObject)));
        // A repeated load gives back the same object, whether the type was named as a type
        // argument or passed in.
        Assert.Same(logo, Vexel.Resources.Load("UI/logo", typeof(Texture2D)));
    }

    [Theory]
    [InlineData("UI/none")]
    [InlineData("../UI/logo")]
    [InlineData("/etc/passwd")]
    [InlineData("")]
    public void MissingOrEscapingPathsGiveNothing(string path)
    {
        Assert.Null(Vexel.Resources.Load(path, typeof(TextAsset)));
        // The asynchronous form still returns a request; it is the request's asset that is null.
        Assert.Null(Vexel.Resources.LoadAsync(path, typeof(TextAsset)).asset);
    }

    [Fact]
    public void AnUnreadablePictureThrowsAndAnUnloadedAssetIsReadAgain()
    {
        // A damaged file throws, which sets it apart from a missing one, where the result is null.
        Assert.Throws<InvalidDataException>(() => Vexel.Resources.Load<Texture2D>("UI/broken"));
        var first = Vexel.Resources.Load<Texture2D>("UI/logo")!;
        Vexel.Resources.UnloadAsset(first);
        Assert.True(first.IsDestroyed);
        Assert.Equal(0, first.Handle);
        // Unloading also forgets the kept copy, so the next load makes a new object instead of
        // handing out the destroyed one.
        Assert.NotSame(first, Vexel.Resources.Load<Texture2D>("UI/logo"));
    }

    [Fact]
    public void ATemplateIsBuiltOnceKeptInactiveAndCannotBeUnloaded()
    {
        int builds = 0;
        // Registering only stores the builder. The counter shows that two loads, asked for under
        // different types, run it once.
        _store.RegisterTemplate("GUI/Prefabs/Button", () =>
        {
            builds++;
            return new GameObject("Button");
        });
        var template = (GameObject)Vexel.Resources.Load("GUI/Prefabs/Button", typeof(GameObject))!;
        Assert.Same(template, Vexel.Resources.LoadAsync("GUI/Prefabs/Button", typeof(EngineObject)).asset);
        Assert.Equal(1, builds);
        // The builder never switches its object off, so the store must have done it.
        Assert.False(template.activeSelf);
        Assert.Throws<ArgumentException>(() => Vexel.Resources.UnloadAsset(template));
    }

    [Fact]
    public void ABundleLoadsMembersByExactNameAndTypeAndKeepsThemAfterAShallowUnload()
    {
        AssetBundle bundle = AssetBundle.LoadFromMemory(Zip(("ui/a.txt", "alpha"u8.ToArray()),
            ("ui/b.png", TestPng.Create(3, 4))))!;
        var text = (TextAsset)bundle.LoadAsset("ui/a.txt", typeof(TextAsset))!;
        var picture = (Texture2D)bundle.LoadAssetAsync("ui/b.png", typeof(Texture2D)).asset!;
        // Unlike folder resources, bundle members are asked for with their extension and in exact
        // case.
        Assert.Null(bundle.LoadAsset("ui/A.txt", typeof(TextAsset)));
        Assert.Null(bundle.LoadAsset("ui/a.txt", typeof(Texture2D)));
        // Passing false closes the bundle but leaves what it already gave out: the text and
        // picture stay usable, while a further load throws.
        bundle.Unload(false);
        Assert.Equal(("alpha", 3, 4), (text.text, picture.width, picture.height));
        Assert.False(picture.IsDestroyed);
        Assert.Throws<InvalidOperationException>(() => bundle.LoadAsset("ui/a.txt", typeof(TextAsset)));
        // Data that is no zip gives null rather than an exception.
        Assert.Null(AssetBundle.LoadFromMemory(Encoding.UTF8.GetBytes("not a zip")));
    }

    [Theory]
    [InlineData(new byte[] { 0xFF, 0xD8, 0xFF, 0xE0, 0x00, 0x04, 0x00, 0x00, 0xFF, 0xC0, 0x00, 0x0B, 0x08, 0x00, 0x21,
        0x00, 0x2C, 0x01, 0x01, 0x11, 0x00 }, 44, 33)]
    [InlineData(new byte[] { 0xFF, 0xD8, 0xFF, 0xDA, 0x00, 0x02 }, 0, 0)]
    [InlineData(new byte[] { 0x47, 0x49, 0x46, 0x38 }, 0, 0)]
    public void JpegSizesComeFromTheFrameHeader(byte[] data, int width, int height)
    {
        bool read = ImageHeader.TryReadSize(data, out int w, out int h);
        // An expected width of 0 marks data without a readable size, where the call must return
        // false and leave both numbers at 0.
        Assert.Equal((width > 0, width, height), (read, w, h));
    }

    private static byte[] Zip(params (string Name, byte[] Body)[] entries)
    {
        using var file = new MemoryStream();
        // The archive writes its directory when disposed, so this block must end before the bytes
        // are taken; leaveOpen keeps the memory stream open past that.
        using (var archive = new ZipArchive(file, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, body) in entries)
            {
                // Disposed at the end of each turn, because an archive being created allows only
                // one open entry at a time.
                using var stream = archive.CreateEntry(name).Open();
                stream.Write(body);
            }
        }
        return file.ToArray();
    }
}
