using Framework.UI;
using QuorWin;
using Vexel;
using Zarn.Tests.content_build;
using static Zarn.Tests.ui.screens.shop.ShopRig;

namespace Zarn.Tests.ui.screens.shop;

/// <summary>
/// The shop's cards reached through the touch input where the player sees them: every row of the scroll area
/// gets a touch box as large as the view, so the cards must sit in one holder to be reachable.
/// </summary>
public sealed class ShopTouchTests : IClassFixture<ShippedContent>, IDisposable
{
    private readonly ScriptedInputBackend _input = new();
    private readonly ShopRig _rig;

    public ShopTouchTests(ShippedContent content) => _rig = new ShopRig(content, _input);

    public void Dispose() => _rig.Dispose();

    private void Touch(QRWElement element)
    {
        Vector3 at = element.GetScreenPos();
        // The pointer comes over the card first, as a mouse does: a touch begins on what the pointer was over.
        _input.MoveTo(new Vector2(at.x, at.y)).Press(new Vector2(at.x, at.y)).Release();
        _rig.Seconds(0.5f);
    }

    [Theory]
    [InlineData("ChestContainer/BigResourcesCard1")]
    [InlineData("GoldContainer/SmallResourcesCard1")]
    [InlineData("DiamondsContainer/SmallResourcesCard2")]
    public void ATouchOnACardOfAnyRowReachesThatCard(string card)
    {
        _rig.OpenShop();
        (Player.coins, Player.diamonds) = (0, 0);

        Touch(Find(Page, card));

        // The chest card opens its info; a pack the player cannot pay opens the missing-resources pop-up.
        Assert.NotNull(UIManager.Get(card.StartsWith("Chest", StringComparison.Ordinal) ? "ChestInfos"
            : "NotEnoughResources"));
    }
}
