/*
 * Boots the game over its shipped content and checks that labels, text inputs and sprites made by
 * QRWFactory find their texts and atlases there. The ShippedContent fixture is shared by the
 * class, while xUnit constructs the class anew for each test, so every test boots and disposes a
 * game of its own. Widgets apply their model's text or sprite in Update, which is why the tests
 * call it before reading a component. The recording back end lets the slicing test count the quads
 * drawn.
 */
using Framework.QuorWin;
using QuorWin;
using Vexel;
using Vexel.UI;
using Zarn.Tests.app;
using Zarn.Tests.content_build;

namespace Zarn.Tests.ui.toolkit.widgets;

/// <summary>Widgets over the booted game's shipped content: its text tables and its interface atlas.</summary>
public sealed class WidgetContentTests : IClassFixture<ShippedContent>, IDisposable
{
    private const string Key = "Common.Ready";
    private const string Atlas = "UI/Atlases/Common";
    private readonly RecordingRenderBackend _backend = new();
    private readonly BootedGame _game;

    public WidgetContentTests(ShippedContent content)
    {
        _game = new BootedGame(content.OutputRoot, render: _backend);
        _game.Boot();
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ALayoutTextIsLookedUpUnlessMarkedFinal()
    {
        var label = (QRWLabel)QRWFactory.Create(new QRWLabelModel { Id = "L", Text = Key });
        label.Update();
        Assert.Equal("Ready!", label.labelsComponent[0].text);

        // The second argument marks the text as final, so the key itself is shown instead of the
        // "Ready!" it stands for.
        label.SetText(Key, true);
        label.Update();
        Assert.Equal(Key, label.labelsComponent[0].text);
    }

    [Fact]
    public void TypedTextIsShownAsTypedWhileThePlaceholderIsLookedUp()
    {
        var input = (QRWEditText)QRWFactory.Create(new QRWEditTextModel { Id = "E", PlaceHolder = Key });
        input.Update();
        Assert.Equal("Ready!", input.Label.labelsComponent[0].text);

        // The typed value is the very key that was translated as a placeholder, so a lookup on
        // typed text would show up as "Ready!" again.
        input.Input!.value = Key;
        input.Update();

        Assert.Equal(Key, input.Label.labelsComponent[0].text);
    }

    // The glint and the spark are glows by their art, whatever layout names them; the coin beside them is not.
    [Theory]
    [InlineData("Glint", "Unlit/Transparent Additive")]
    [InlineData("Spark", "Unlit/Transparent Additive")]
    [InlineData("Coin", null)]
    public void ASpriteTheAtlasMarksAsAGlowIsDrawnAddedToWhatLiesBehind(string name, string? shader)
    {
        var sprite = (QRWSprite)QRWFactory.Create(new QRWSpriteModel { Id = "S", AtlasName = Atlas, spriteName = name });
        sprite.Update();

        Assert.Equal(shader, sprite.SpriteComponent!.shader?.name);
        // Moving to a plain sprite must also clear the additive shader left by a glow;
        // ResolveAsset applies the new name.
        sprite.spriteName = "Coin";
        sprite.ResolveAsset();
        Assert.Null(sprite.SpriteComponent.shader);
    }

    [Fact]
    public void SpritesShareOneCachedAtlasUntilItIsCleanedAndKeepTheirScaleMagnitudes()
    {
        var model = new QRWSpriteModel { Id = "S", AtlasName = Atlas, spriteName = "Coin", PixelPefect = true };
        (model.XScale, model.YScale) = (-2f, 2f);
        var first = (QRWSprite)QRWFactory.Create(model);
        var second = (QRWSprite)QRWFactory.Create(new QRWSpriteModel { Id = "T", AtlasName = Atlas, spriteName = "Gem" });

        first.Update();
        second.Update();

        Assert.Same(first.SpriteComponent!.atlas, second.SpriteComponent!.atlas);
        Assert.Equal(1, AtlasCache.Count);
        // The model gives no width, so pixel-perfect sizing supplies 32. The scale of 2 stays on
        // the transform and is not multiplied into the width.
        Assert.Equal(32, first.SpriteComponent.width);
        Vector3 scale = first.SpriteComponent.transform.localScale;
        // Magnitudes are compared because XScale is negative; the sign is left unchecked.
        Assert.Equal((2f, 2f), (MathF.Abs(scale.x), MathF.Abs(scale.y)));

        first.ReleaseAsset();
        // The argument lists atlases to spare: "Common" keeps "UI/Atlases/Common" in the cache
        // after the first sprite's release, and an empty list lets it go.
        QRWSprite.CleanAllPrefabs(["Common"]);
        Assert.True(AtlasCache.Contains(Atlas));
        QRWSprite.CleanAllPrefabs([]);
        Assert.False(AtlasCache.Contains(Atlas));
    }

    [Theory]
    [InlineData("PanelBackground", 9)] // an entry with borders keeps them unstretched
    [InlineData("ButtonGreen", 1)] // one without is drawn whole
    public void ALayoutSpriteIsSlicedByItsAtlasEntrysBordersAlone(string entry, int quads)
    {
        // A frame is stepped before the sprite exists, so that the count taken next is the game's
        // own baseline.
        _game.Host.Step();
        int before = _backend.Commands.OfType<QuadDraw>().Count();
        var sprite = (QRWSprite)QRWFactory.Create(new QRWSpriteModel
        {
            Id = "S", AtlasName = Atlas, spriteName = entry, Width = 300f, Height = 200f,
        });
        // No window is opened here, so the sprite acts as its own root window: it is hung under
        // the game's UI root and given a panel by hand before the frame that draws it.
        sprite.RootWindow = sprite;
        sprite.UIGameObject!.transform.SetParent(GameObject.Find(Zarn.App.MainBase.UIRootName)!.transform, false);
        sprite.AddPanel();
        sprite.Update();

        _game.Host.Step();

        // Borders cut the picture into three columns by three rows, hence 9 quads; without borders
        // it takes 1.
        Assert.Equal(before + quads, _backend.Commands.OfType<QuadDraw>().Count());
    }

    [Fact]
    public void AnAtlasThatIsNotThereLeavesTheSpriteWithoutOne()
    {
        var sprite = (QRWSprite)QRWFactory.Create(new QRWSpriteModel { Id = "S", AtlasName = "UI/Atlases/None",
            spriteName = "Coin" });

        sprite.Update();

        // A missing atlas gives null and no exception, both on the sprite and from GetAtlas, and
        // the sprite name is kept.
        Assert.Null(sprite.SpriteComponent!.atlas);
        Assert.Equal("Coin", sprite.SpriteComponent.spriteName);
        Assert.Null(QRWSprite.GetAtlas("UI/Atlases/None"));
    }
}
