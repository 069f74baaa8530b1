/*
 * Pops reward tokens from a chest toward a coin bar and follows them by counting the bar's child
 * objects and the collect sounds. The constructor fixes the random seed, sets up the assets and
 * token templates, then opens a window with both elements and registers the bar. Tests then step
 * time to moments before, during and after the landings. The fan of start offsets is also checked
 * directly as plain geometry.
 */
using Framework.AssetManagement;
using Framework.QuorWin;
using QuorData;
using QuorWin;
using Vexel;
using Zarn.UI;

namespace Zarn.Tests.ui.services;

/// <summary>Reward tokens bursting from an element into their bar's icon, on a fixed seed.</summary>
public sealed class ResourcePopTests : ServicesTestBase
{
    private readonly QRWContainer _window;
    private readonly QRWElement _bar;
    private readonly QRWElement _chest;

    public ResourcePopTests()
    {
        // Tokens fly out by a random distance, so a fixed seed makes each run repeat the same
        // flight.
        Vexel.Random.InitState(11);
        AssetManager.Instantiate(AssetManager.CreateDefaultProcessors());
        TokenTemplates.Register(ResourceStore.For(Host.Engine));
        QRWContainerModel bar = Model<QRWContainerModel>("BarCoins", x: -400f, y: 300f, width: 200f, height: 40f,
            children: [Model<QRWSpriteModel>("BG", width: 200f, height: 40f), Model<QRWSpriteModel>("Icon")]);
        _window = Window(bar, Model<QRWContainerModel>("Chest", width: 200f, height: 200f));
        _bar = _window.FindChild("BarCoins", false)!;
        _chest = _window.FindChild("Chest", false)!;
        Services.RegisterNewResourcesBar(_bar);
    }

    public override void Dispose()
    {
        // The window manager is static and was set up by the base constructor, so it is released
        // before the base class tears down the rest.
        QRWWindowManager.Release();
        base.Dispose();
    }

    /// <summary>
    /// Tokens are children of the bar while they fly. Matching the name prefix leaves out the bar's
    /// own background and icon.
    /// </summary>
    private int Tokens()
    {
        Transform bar = _bar.UIGameObject!.transform;
        int count = 0;
        for (int i = 0; i < bar.childCount; i++)
        {
            if (bar.GetChild(i).name.StartsWith("Coins", StringComparison.Ordinal)) count++;
        }
        return count;
    }

    private int Collects => Sounds.Count(s => s.StartsWith("UI_GenCollectGold@", StringComparison.Ordinal));

    /// <summary>
    /// The token count is the value held between 1 and 10, so zero and negative values still send
    /// one token and 25 sends ten.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(-3, 1)]
    [InlineData(4, 4)]
    [InlineData(25, 10)]
    public void AValueMakesOneToTenTokensEachLandingWithItsSound(int value, int tokens)
    {
        Services.PopResourcesOnElement(CurrencyType.COINS, value, _chest, false);
        Assert.Equal(tokens, Tokens());
        // The first token needs about 1 s to land, so there must be no sound yet at 0.8 s. By 2.4
        // s the sounds equal the tokens and no token is left under the bar.
        Seconds(0.8f);
        Assert.Equal(0, Collects);
        Seconds(1.6f);

        Assert.Equal((tokens, 0), (Collects, Tokens()));
    }

    /// <summary>
    /// The angle between tokens is 270 degrees divided by the count: 135 for two and 27 for ten.
    /// The last token thus stops one step short of 270.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 0f, 135f })]
    [InlineData(10, new[] { 0f, 27f, 54f, 81f, 108f, 135f, 162f, 189f, 216f, 243f })]
    public void TokensFanOutOverThreeQuartersOfATurn(int count, float[] degrees)
    {
        var start = new Vector3(5f, -7f, -130f);
        for (int i = 0; i < count; i++)
        {
            Vector3 offset = GameInterface.FanOffset(start, i, count);
            float angle = degrees[i] * MathF.PI / 180f;
            Assert.Equal(start.z, offset.z);
            AssertOut(offset.x - start.x, MathF.Cos(angle));
            AssertOut(offset.y - start.y, MathF.Sin(angle));
        }
    }

    /// <summary>
    /// Dividing the movement on one axis by that axis's cosine or sine gives the distance flown,
    /// which must lie between 250 and 449 units with a little slack for rounding. Where the cosine
    /// or sine is almost zero, as the sine of 0 degrees is, the division says nothing, so the
    /// movement itself must be tiny.
    /// </summary>
    private static void AssertOut(float moved, float along)
    {
        if (MathF.Abs(along) < 1e-4f)
        {
            Assert.True(MathF.Abs(moved) < 0.05f);
            return;
        }
        Assert.InRange(moved / along, 249.99f, 449.01f);
    }

    [Fact]
    public void AfterAPopTheIconIsBackAtScaleOneAndTheBarAtItsRestPosition()
    {
        Vector3 rest = _bar.UIGameObject!.transform.localPosition;
        Transform icon = _bar.FindChild("Icon", false)!.UIGameObject!.transform;
        float length = Services.PopResourcesOnElement("UI/Prefabs/Coins", "UI_GenCollectGold", icon.gameObject, _bar,
            3, _chest, null);
        // The returned length is the sum of the three tokens' times, 1.0 + 1.06 + 1.12 = 3.18 s,
        // not the moment the last one lands. The bar and icon are therefore already at rest after
        // the 2.1 s stepped below.
        Assert.Equal((0.1f + 0.9f) + (0.16f + 0.9f) + (0.22f + 0.9f), length, 3);
        Seconds(0.4f);
        Assert.NotEqual(rest, _bar.UIGameObject!.transform.localPosition);
        Seconds(0.5f);
        Assert.NotEqual(Vector3.one, icon.localScale);
        Seconds(1.2f);

        Assert.Equal(Vector3.one, icon.localScale);
        Assert.Equal(rest, _bar.UIGameObject!.transform.localPosition);
    }

    [Fact]
    public void ACurrencyWithoutABarPopsNothing()
    {
        int children = _window.UIGameObject!.transform.childCount;
        // Trophies do have a token asset, so the missing bar is what stops the pop.
        Services.PopResourcesOnElement(CurrencyType.TROPHIES, 10, _chest, false);
        Seconds(1f);

        Assert.Equal(0, Tokens());
        Assert.Equal(children, _window.UIGameObject!.transform.childCount);
        Assert.Empty(Sounds);
    }

    [Theory]
    [InlineData(CurrencyType.MISSION_MEDAL, "UI/Prefabs/MedalCoin")]
    [InlineData(CurrencyType.ZARN, "UI/Prefabs/ZarnCoin")]
    [InlineData(CurrencyType.XP, "UI/Prefabs/XpCoin")]
    [InlineData(CurrencyType.DIAMOND, "UI/Prefabs/Diamond")]
    [InlineData(CurrencyType.COINS, "UI/Prefabs/Coins")]
    [InlineData(CurrencyType.TROPHIES, "UI/Prefabs/Coins")]
    public void EachCurrencyHasItsTokenAsset(CurrencyType currency, string asset) =>
        Assert.Equal(asset, Services.GetPrefabNameForCurrency(currency));
}
