/*
 * Times the icon copies that fly from a currency's bar to the paying button, and the callback that
 * ends the payment. The constructor registers a coin bar and takes the pay lock; Pay starts a
 * flight and records when its callback runs, while Clones collects the copies. Step advances in
 * frames of 0.01 s, so the checks can stand a few frames either side of an expected moment.
 */
using Framework.QuorWin;
using QuorData;
using QuorWin;
using Vexel;
using Vexel.UI;
using Zarn.UI;

namespace Zarn.Tests.ui.services;

/// <summary>Payment flights from a currency's bar icon to the button that paid, on a clock of 0.01 s frames.</summary>
public sealed class FlightTests : ServicesTestBase
{
    private readonly QRWContainer _window;
    private readonly QRWElement _button;
    private readonly List<(float At, bool Ok)> _callbacks = new();

    public FlightTests()
    {
        QRWContainerModel bar = Model<QRWContainerModel>("BarCoins", x: -500f, y: -300f, width: 200f, height: 40f,
            children: [Model<QRWSpriteModel>("Icon", width: 32f, height: 32f)]);
        QRWContainerModel holder = Model<QRWContainerModel>("Holder", width: 400f, height: 200f,
            children: [Model<QRWSpriteModel>("Buy", x: 100f, y: 150f, width: 120f, height: 50f)]);
        _window = Window(bar, holder);
        // Coins are the one currency given a bar here, which the tests for other currencies depend
        // on.
        Services.RegisterNewResourcesBar(_window.FindChild("BarCoins", false));
        _button = _window.FindChild("Buy", true)!;
        // Taken in advance as a paying button would do, so the tests can see the flight release
        // it.
        Touches.LockControl(GameInterface.PayPriceLock);
    }

    private void Pay(int amount, CurrencyType currency = CurrencyType.COINS) =>
        Services.SendResourcesToElement(currency, amount, _button, ok => _callbacks.Add((Time.time, ok)));

    /// <summary>
    /// The copies are placed beside the button, under its parent, and are recognised by a name that
    /// starts like that of the bar's icon.
    /// </summary>
    private List<GameObject> Clones()
    {
        Transform parent = _button.UIGameObject!.transform.parent!;
        var clones = new List<GameObject>();
        for (int i = 0; i < parent.childCount; i++)
        {
            GameObject child = parent.GetChild(i).gameObject;
            if (child.name.StartsWith("Icon", StringComparison.Ordinal)) clones.Add(child);
        }
        return clones;
    }

    /// <summary>
    /// Rounded because a quotient such as 0.28 / 0.01 may land just under 28 in floats, and a plain
    /// cast would then lose a frame.
    /// </summary>
    private void Step(float seconds) => Host.Step(0.01f, (int)MathF.Round(seconds / 0.01f));

    /// <summary>
    /// The totals fit the flight time plus 0.25 s plus 0.05 s for each visible icon after the
    /// first: 0.4 + 0.25 + 8 × 0.05 = 1.05, and 0.7 + 0.25 + 13 × 0.05 = 1.6. Amounts 15 and 40
    /// give the same figures, so the number of icons is capped.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0.4f, 0.65f)]
    [InlineData(10, 9, 0.4f, 1.05f)]
    [InlineData(15, 14, 0.7f, 1.6f)]
    [InlineData(40, 14, 0.7f, 1.6f)]
    public void IconsFlyOneEveryFiftiethOfASecondAndThePaymentEndsAfterTheLast(
        int amount, int visible, float duration, float total)
    {
        Pay(amount);
        List<GameObject> clones = Clones();
        Assert.Equal(visible, clones.Count(c => c.GetComponent<UIWidget>()!.alpha == 1f));
        // The first icon to leave is told from the rest by its depth, 10000 above the button's.
        GameObject first = clones.First(c => c.GetComponent<UIWidget>()!.depth == _button.Widget!.depth + 10000);
        Step(duration - 0.12f);
        Assert.Equal(1f, first.GetComponent<UIWidget>()!.alpha);
        Step(total - duration + 0.1f);
        // Both steps together stop 0.02 s short of the total, so the callback and the unlocking
        // must still be pending.
        Assert.Empty(_callbacks);
        Assert.True(Touches.IsLockedBy(GameInterface.PayPriceLock));
        Step(0.03f);

        Assert.Equal(0f, first.GetComponent<UIWidget>()!.alpha);
        // The upper bound allows one 0.01 s frame of lateness, since the callback can run only on
        // a frame.
        Assert.InRange(_callbacks.Single().At, total - 1e-3f, total + 0.011f);
        Assert.True(_callbacks.Single().Ok);
        Assert.False(Touches.IsLockedBy(GameInterface.PayPriceLock));
    }

    [Fact]
    public void TheButtonBouncesAsIconsLandAndEndsAtItsOwnScale()
    {
        Vector3 scale = _button.UIGameObject!.transform.localScale;
        Pay(10);
        Step(0.35f);
        Assert.NotEqual(scale, _button.UIGameObject!.transform.localScale);
        // This reaches 1.35 s, past the 1.05 s that a payment of 10 takes, so the bouncing is
        // over.
        Step(1f);

        Assert.Equal(scale, _button.UIGameObject!.transform.localScale);
    }

    [Fact]
    public void AnIconFliesFromTheBarIconToTheButton()
    {
        Vector3 icon = _window.FindChild("Icon", true)!.UIGameObject!.transform.position;
        Vector3 button = _button.UIGameObject!.transform.position;
        Pay(1);
        GameObject clone = Clones().Single(c => c.GetComponent<UIWidget>()!.alpha == 1f);
        Step(0.01f);
        Assert.True(Vector3.Distance(icon, clone.transform.position) < 20f);
        // Now 0.39 s into a 0.4 s flight, one frame before landing.
        Step(0.38f);

        Assert.True(Vector3.Distance(button, clone.transform.position) < 20f);
    }

    [Theory]
    [InlineData(CurrencyType.TROPHIES)]
    [InlineData(CurrencyType.DIAMOND)]
    public void ACurrencyWithoutALiveBarCompletesBeforeTheCallReturns(CurrencyType currency)
    {
        Pay(10, currency);

        // The recorded time of 0 shows that no frame was needed: without a bar to fly from, the
        // callback and the unlocking happen within the call.
        Assert.Equal((0f, true), _callbacks.Single());
        Assert.False(Touches.IsLockedBy(GameInterface.PayPriceLock));
        Assert.Empty(Clones());
    }

    [Fact]
    public void AFlightUnderAnInactiveParentStillCompletesThePaymentOnce()
    {
        // Hides the button together with the parent that receives the copies. The payment must not
        // hang on them, or the lock would stay on.
        _window.FindChild("Holder", false)!.UIGameObject!.SetActive(false);
        Pay(10);
        Step(3f);

        Assert.Single(_callbacks);
        Assert.False(Touches.IsLockedBy(GameInterface.PayPriceLock));
    }
}
