using Framework.QuorWin;
using QuorWin;
using Vexel;
using Vexel.UI;
using Zarn.Tests.app;
using Zarn.Tests.content_build;

namespace Zarn.Tests.ui.toolkit.widgets;

/// <summary>Widgets over the booted game's shipped content: its text tables and its interface atlas.</summary>
[Collection(ConsoleCollection.Name)]
public sealed class WidgetContentTests : IClassFixture<ShippedContent>, IDisposable
{
    private const string Key = "Common.Ready";
    private const string Atlas = "UI/Atlases/Common";
    private readonly BootedGame _game;

    public WidgetContentTests(ShippedContent content)
    {
        _game = new BootedGame(content.OutputRoot);
        _game.Boot();
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ALayoutTextIsLookedUpUnlessMarkedFinal()
    {
        var label = (QRWLabel)QRWFactory.Create(new QRWLabelModel { Id = "L", Text = Key });
        label.Update();
        Assert.Equal("Ready!", label.labelsComponent[0].text);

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

        input.Input!.value = Key;
        input.Update();

        Assert.Equal(Key, input.Label.labelsComponent[0].text);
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
        Assert.Equal(32, first.SpriteComponent.width);
        Vector3 scale = first.SpriteComponent.transform.localScale;
        Assert.Equal((2f, 2f), (MathF.Abs(scale.x), MathF.Abs(scale.y)));

        first.ReleaseAsset();
        QRWSprite.CleanAllPrefabs(["Common"]);
        Assert.True(AtlasCache.Contains(Atlas));
        QRWSprite.CleanAllPrefabs([]);
        Assert.False(AtlasCache.Contains(Atlas));
    }

    [Theory]
    [InlineData(QRWSpriteType.Sliced, UISpriteType.Sliced)]
    [InlineData(QRWSpriteType.Simple, UISpriteType.Simple)]
    public void ALayoutSpriteDrawsAsItsTypeSaysAndTheShippedPanelKeepsItsFrame(QRWSpriteType type, UISpriteType drawn)
    {
        var sprite = (QRWSprite)QRWFactory.Create(new QRWSpriteModel
        {
            Id = "S", AtlasName = Atlas, spriteName = "PanelBackground", SpriteType = type,
        });
        var copy = new QRWSprite(sprite);

        sprite.Update();

        Assert.Equal((drawn, drawn), (sprite.SpriteComponent!.type, copy.SpriteComponent!.type));
        UISpriteData entry = sprite.SpriteComponent.sprite!.Value;
        Assert.Equal((2, 2, 2, 2), (entry.borderLeft, entry.borderTop, entry.borderRight, entry.borderBottom));
    }

    [Fact]
    public void AnAtlasThatIsNotThereLeavesTheSpriteWithoutOne()
    {
        var sprite = (QRWSprite)QRWFactory.Create(new QRWSpriteModel { Id = "S", AtlasName = "UI/Atlases/None",
            spriteName = "Coin" });

        sprite.Update();

        Assert.Null(sprite.SpriteComponent!.atlas);
        Assert.Equal("Coin", sprite.SpriteComponent.spriteName);
        Assert.Null(QRWSprite.GetAtlas("UI/Atlases/None"));
    }
}
