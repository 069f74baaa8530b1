/*
 * Checks which processor turns a file into which object, and how unreadable sources fail. Files
 * are written into the temporary folders and loaded through the manager, both synchronously and by
 * the queue, so the choice by extension is tested together with the load. The failure cases call
 * the processors directly with unsuitable data. Bundle members are covered last, with zip archives
 * built in memory.
 */
using System.IO.Compression;
using System.Text;
using Framework.AssetManagement;
using Framework.Core;
using Vexel;
using Vexel.Tests.Support;

namespace Zarn.Tests.content.assets;

/// <summary>Processors by exact extension, through the manager's synchronous and queued loads.</summary>
public sealed class AssetProcessorTests : IDisposable
{
    private readonly AssetFolders _folders = new();

    public void Dispose() => _folders.Dispose();

    private AssetManager Manager => _folders.Manager;

    /// <summary>
    /// The extension is compared exactly: a.txt becomes a string, while b.TXT falls to the default
    /// and stays raw bytes, as does the .config file. Textures and clips are named after the asset
    /// id, not the path on disk.
    /// </summary>
    [Fact]
    public void EachExtensionGetsItsProcessorAndAnyOtherTheRawBytes()
    {
        byte[] config = Encoding.UTF8.GetBytes("{\"IsEnabled\":false}");
        _folders.Write(_folders.Streaming, "Config/patch.config", config);
        _folders.Write(_folders.Streaming, "UI/logo.png", TestPng.Create(30, 20));
        _folders.Write(_folders.Streaming, "Texts/a.txt", "héllo");
        _folders.Write(_folders.Streaming, "Texts/b.TXT", "upper");
        // This file lies in the persistent folder, so the test also shows that an id is looked up
        // there.
        _folders.Write(_folders.Persistent, "Sounds/click.ogg", [1, 2, 3, 4]);
        _folders.Write(_folders.Streaming, "Scenes/menu.assets", "{\"Assets\":{\"bg\":\"UI/bg.png\"}}");

        Assert.Equal(config, Manager.GetAsset("Config/patch.config", true));
        var logo = Assert.IsType<Texture2D>(Manager.GetAsset("UI/logo.png", true));
        Assert.Equal((30, 20, "UI/logo.png"), (logo.width, logo.height, logo.name));
        Assert.Equal("héllo", Manager.GetAsset("Texts/a.txt", true));
        Assert.Equal(Encoding.UTF8.GetBytes("upper"), Manager.GetAsset("Texts/b.TXT", true));
        var clip = Assert.IsType<AudioClip>(Manager.GetAsset("Sounds/click.ogg", true));
        Assert.Equal(("Sounds/click.ogg", 4), (clip.name, clip.EncodedData.Length));
        var list = Assert.IsType<AssetsList>(Manager.GetAsset("Scenes/menu.assets", true));
        Assert.Equal("UI/bg.png", list.Assets["bg"]);
    }

    /// <summary>
    /// The handler fills the captured variable only when the queue reaches the batch, so the test
    /// must step until the queue is idle before reading it.
    /// </summary>
    [Fact]
    public void TheQueuedPathProcessesTheSameWay()
    {
        _folders.Write(_folders.Streaming, "UI/logo.png", TestPng.Create(8, 9));
        object? loaded = null;
        Manager.GetAssetAsync("UI/logo.png", new AssetHandler(result => loaded = result.Get("UI/logo.png")));
        _folders.StepUntilQueueIdle();
        Assert.Equal((8, 9), (((Texture2D)loaded!).width, ((Texture2D)loaded).height));
    }

    /// <summary>
    /// An extension can have one processor only, so the clash is reported when the manager is made,
    /// and the message names the extension.
    /// </summary>
    [Fact]
    public void TwoProcessorsDeclaringOneExtensionCannotMakeAManager()
    {
        var error = Assert.Throws<ArgumentException>(
            () => AssetManager.Instantiate(new TextProcessor(), new TextCopy()));
        Assert.Contains(".txt", error.Message);
    }

    [Fact]
    public void SourcesAProcessorCannotReadFailAsTheLoaderReportsThem()
    {
        string missing = Path.Combine(_folders.Streaming, "none.vexel3d");
        // Opening a missing file does not throw; the reader just reports zero bytes, and the error
        // comes when the bytes are asked for.
        var reader = new AssetFileReader(missing);
        Assert.Equal(0, reader.BytesRead);
        Assert.Equal("Cannot load asset, file has not load properly",
            Assert.Throws<IOException>(() => reader.Bytes).Message);
        Assert.Equal("Cannot load asset, file has not load properly",
            Assert.Throws<IOException>(() => new AssetBundleProcessor().Process("none.vexel3d", reader)).Message);
        Assert.Throws<InvalidOperationException>(() => new ImageProcessor().Process("a.png", 42));
        // The sound processor takes no file reader as its source, unlike the byte data it gets in
        // the extension test above.
        Assert.Throws<NotImplementedException>(() => new SoundProcessor().Process("a.ogg", reader));
        Assert.Equal("Invalid data source provided",
            Assert.Throws<InvalidOperationException>(() => ProcessorHelper.GetText(42)).Message);
        // The default processor answers an unknown source with null where the others throw.
        Assert.Null(new DefaultProcessor().Process("x", 42));
    }

    [Fact]
    public void BundleMembersLoadThroughTheirRegisteredBundleFileOnBothPaths()
    {
        _folders.Write(_folders.Persistent, "patch/ui.vexel3d", Zip(("a.txt", "alpha"), ("b.txt", "beta")));
        // The part before # is the bundle file and the part after it the member, so both ids share
        // one bundle.
        Manager.AddAssetPath("UI/a.txt", "patch/ui.vexel3d#a.txt", AssetOrigin.PersistentDataPath);
        Manager.AddAssetPath("UI/b.txt", "patch/ui.vexel3d#b.txt", AssetOrigin.PersistentDataPath);
        Manager.GetAsset(new List<string> { "UI/a.txt", "UI/b.txt" }, true);
        Assert.Equal("alpha", Manager.TryGetAsset<TextAsset>("UI/a.txt")!.text);
        // Loading the members leaves only them in the cache, not the bundle they came from.
        Assert.False(Manager.IsLoaded("patch/ui.vexel3d"));
        // The members must leave the cache first, or the queued request would not have to open the
        // bundle again.
        Manager.Release();
        // With no handler to receive the result, it is read from the cache entry afterwards.
        Manager.GetAssetAsync("UI/b.txt", (IAssetHandler?)null);
        _folders.StepUntilQueueIdle();
        Assert.Equal("beta", ((TextAsset)Manager.GetAssetInfo("UI/b.txt")!.Data).text);
        Assert.Null(Manager.GetAsset("ui.vexel3d#c.txt", true));
    }

    /// <summary>
    /// Declares the same extension as TextProcessor, solely to cause the clash.
    /// </summary>
    [FileExtension(".txt")]
    private sealed class TextCopy : IAssetProcessor
    {
        public object? Process(string asset, object data) => ProcessorHelper.GetText(data);
    }

    private static byte[] Zip(params (string Name, string Text)[] entries)
    {
        using var file = new MemoryStream();
        // The archive has to be closed before the bytes are taken, because a zip's directory of
        // entries is written on disposal.
        using (var archive = new ZipArchive(file, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, text) in entries)
            {
                // The stream closes at the end of each pass; an archive in create mode allows one
                // open entry at a time.
                using var stream = archive.CreateEntry(name).Open();
                stream.Write(Encoding.UTF8.GetBytes(text));
            }
        }
        return file.ToArray();
    }
}
