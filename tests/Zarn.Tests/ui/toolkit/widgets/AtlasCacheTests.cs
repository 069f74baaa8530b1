/*
 * Loads a sprite atlas by its layout path from files written for the test. The constructor packs a
 * one-sprite atlas and writes its page and descriptor side by side in the streaming folder; each
 * test then asks QRWSprite for the atlas and checks the sprite and the console. Dispose empties
 * the sprite cache before the folders go.
 */
using Vexel;
using QuorWin;
using Zarn.ContentBuilder.Atlas;
using Zarn.Tests.content.assets;

namespace Zarn.Tests.ui.toolkit.widgets;

/// <summary>Atlases named by their bare path in layouts, read from the streaming folder.</summary>
public sealed class AtlasCacheTests : IDisposable
{
    private readonly AssetFolders _folders = new();

    public AtlasCacheTests()
    {
        var source = new AtlasSource([new AtlasSpriteSource("Disc", 8, 8, "circle", "ffffff")]);
        (byte[] png, string descriptor) = AtlasPacker.Pack(source, "Icons.png");
        _folders.Write(_folders.Streaming, "UI/Atlases/Icons.png", png);
        _folders.Write(_folders.Streaming, "UI/Atlases/Icons.atlas", descriptor);
    }

    public void Dispose()
    {
        // The cache is static, so an atlas left in it could answer the next test's lookup without
        // reading that test's files.
        QRWSprite.CleanAllPrefabs([]);
        _folders.Dispose();
    }

    [Theory]
    [InlineData("UI/Atlases/Icons")]
    [InlineData("UI/Atlases/Icons.atlas")]
    public void AnAtlasLoadsByItsPathWithoutAskingForAnAssetOfNoKind(string path)
    {
        // The path works with or without the .atlas ending.
        Assert.NotNull(QRWSprite.GetAtlas(path)?.GetSprite("Disc"));

        // Any line above plain log level fails the test, so a fallback that works but warns is
        // caught too.
        Assert.Empty(_folders.Host.Console.Lines.Where(l => l.Kind != LogKind.Log).Select(l => l.Message));
    }

    [Fact]
    public void APictureAlreadyShownAsATextureIsStillReadAsTheAtlasPage()
    {
        // Loads the page picture first as an ordinary texture, so that the atlas read meets an
        // asset already in use.
        var shown = Assert.IsType<Texture2D>(
            Framework.AssetManagement.AssetManager.Instance!.TryGetAsset("UI/Atlases/Icons.png", true));

        Assert.NotNull(QRWSprite.GetAtlas("UI/Atlases/Icons")?.GetSprite("Disc"));
        // Read as a page, the picture is still the one shown: the read gave back a reference it never took.
        Assert.True(shown, "the shown picture was destroyed");
        // The asset manager must still hold the same texture object, not a reloaded copy.
        Assert.Same(shown, Framework.AssetManagement.AssetManager.Instance.GetAssetInfo("UI/Atlases/Icons.png")?.Data);
        Assert.Empty(_folders.Host.Console.Lines.Where(l => l.Kind != LogKind.Log).Select(l => l.Message));
    }
}
