/*
 * Checks the scale animations of interface elements and the sizing and draw type of sprites. Each
 * animation test starts an effect on one 60 by 60 sprite, advances time with Frame or Seconds, and
 * compares the scale at chosen moments. An element carries two scales, its own XScale and YScale
 * and the localScale of its game object, and the effects move them differently, so tests often
 * read both. The last tests set sprite properties directly and need no time to pass.
 */
using Framework.QuorWin;
using QuorWin;
using Vexel;
using Vexel.Tweening;
using Vexel.UI;
using Zarn.UI;

namespace Zarn.Tests.ui.services;

/// <summary>Pops, punch pops, squeezes, plain scales and sprite sizing.</summary>
public sealed class PopTests : ServicesTestBase
{
    private readonly QRWElement _element;

    public PopTests() => _element = Window(Model<QRWSpriteModel>("E", width: 60f, height: 60f)).FindChild(0)!;

    /// <summary>
    /// Reads the live transform each time, which can differ from the element's XScale while an
    /// effect runs.
    /// </summary>
    private Vector3 Scale => _element.UIGameObject!.transform.localScale;

    /// <summary>
    /// The drop to half size and the sound happen inside the call, before any frame runs. After 0.9
    /// seconds both the element's scale and its object's are back at 1.
    /// </summary>
    [Fact]
    public void APopShrinksTheElementsScaleGrowsItBackAndPutsItsScaleBack()
    {
        Services.MakeElementPop(_element, 0.2f, 0.5f);
        Assert.Equal((0.5f, 0.5f), (_element.XScale, _element.YScale));
        Assert.Single(Sounds, s => s.StartsWith(GameInterface.PopSound, StringComparison.Ordinal));
        Seconds(0.9f);

        Assert.Equal((1f, 1f), (_element.XScale, _element.YScale));
        Assert.Equal(Vector3.one, Scale);
    }

    /// <summary>
    /// If the second pop took the current 0.5 for the element's own scale, the element would finish
    /// at half size. The scales remembered by the first pop prevent that.
    /// </summary>
    [Fact]
    public void ASecondPopWhileOneRunsKeepsTheFirstPopsScalesSoTheElementEndsAtItsOwnScale()
    {
        Services.MakeElementPop(_element, 0f, 0.5f);
        Frame(5);
        Services.MakeElementPop(_element, 0f, 0.5f);
        Assert.Equal(0.5f, _element.XScale);
        Seconds(0.8f);

        Assert.Equal((1f, 1f), (_element.XScale, _element.YScale));
    }

    /// <summary>
    /// A disappearAfter of 0 means no fade, so the element is still opaque at 2.6 seconds. With 2
    /// it is opaque at 2.2 seconds and gone by 2.6, because the two seconds count from the punch
    /// and not from the call.
    /// </summary>
    [Theory]
    [InlineData(0f, 2.6f, 1f)]
    [InlineData(2f, 2.2f, 1f)]
    [InlineData(2f, 2.6f, 0f)]
    public void APunchPopFadesOutOnlyWhenAskedTwoSecondsAfterItsPunch(float disappearAfter, float at, float opacity)
    {
        Services.MakeElementPunchPop(_element, 0f, 0.5f, disappearAfter);
        // At the start the object is at 0.5 while the element's own XScale is 0; both must reach 1
        // by the end.
        Assert.Equal(0.5f, Scale.x);
        Assert.Equal(0f, _element.XScale);
        Seconds(at);

        Assert.Equal(opacity, _element.Opacity, 3);
        Assert.Equal(1f, _element.XScale);
        Assert.Equal(1f, Scale.x, 3);
    }

    /// <summary>
    /// At 0.4 seconds the 0.5 second delay is still running: silence, and the object held at 0.2.
    /// By 1.5 seconds the single sound has played and the scale is 1.
    /// </summary>
    [Fact]
    public void TheSlowPunchPopTakesItsSoundAfterTheDelayAndEndsOnTheModelScale()
    {
        Services.MakeElementPunchPopSlow(_element, 0.5f, 0.2f, 0f);
        Seconds(0.4f);
        Assert.Empty(Sounds);
        Assert.Equal(0.2f, Scale.x, 3);
        Seconds(1.1f);

        Assert.Single(Sounds);
        Assert.Equal(1f, Scale.x, 3);
    }

    /// <summary>
    /// The second call comes two frames after the first, inside its 0.2 second delay, and must not
    /// replace it. Both tweens share the element's id, so the count under that id is 2.
    /// </summary>
    [Fact]
    public void TwoSqueezesCalledWithinTheDelayBothRunAndASqueezeFlattensThenSpringsBack()
    {
        Services.SqueezeElement(_element, 0.2f, 1f, 1, 2f);
        Frame(2);
        Services.SqueezeElement(_element, 0.2f, 1f, 1, 2f);
        Seconds(0.3f);
        string id = Services.GetSqueezeElementAnimationID(_element);
        Assert.Equal(2, Tweens.PlayingTweens().Count(t => Equals(t.id, id)));
        Seconds(0.6f);
        // Caught mid-squeeze, narrower and taller; rounding to one decimal absorbs the exact frame
        // time.
        Assert.Equal((0.8f, 1.2f), (MathF.Round(Scale.x, 1), MathF.Round(Scale.y, 1)));
        Seconds(0.5f);

        Assert.Equal(Vector3.one, Scale);
    }

    /// <summary>
    /// The last argument is the delay and the one before it the duration: nothing has moved at 0.3
    /// seconds, and the scaling is over by 0.5, before the check at 0.6.
    /// </summary>
    [Fact]
    public void ScaleToWaitsItsDelayThenScalesEveryAxis()
    {
        Services.ScaleTo(_element, 2f, 0.2f, 0.3f);
        Seconds(0.3f);
        Assert.Equal(Vector3.one, Scale);
        Seconds(0.3f);

        Assert.Equal(new Vector3(2f, 2f, 2f), Scale);
    }

    /// <summary>
    /// The request is lost, not postponed: reactivating the object does not start the pulse. The
    /// same call on the active object does, which shows that inactivity was the cause.
    /// </summary>
    [Fact]
    public void AnAttentionPulseWithAStartDelayIsDroppedForAnInactiveObject()
    {
        _element.UIGameObject!.SetActive(false);
        Services.ScaleToAttract(_element, 0.1f);
        _element.UIGameObject.SetActive(true);
        Seconds(0.3f);

        Assert.False(Tweens.IsTweening(Services.GetScaleToAttractAnimId(_element)));
        Services.ScaleToAttract(_element, 0.1f);
        Seconds(0.3f);
        Assert.True(Tweens.IsTweening(Services.GetScaleToAttractAnimId(_element)));
    }

    /// <summary>
    /// Odd sides are raised to the next even number before the ratio applies: 31 becomes 32 and
    /// gives 16 at 0.5, while 7 becomes 8 and gives 2.4, stored as 2. Borders leave the result
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData(31, 20, "", 0.5f, 16, 10)]
    [InlineData(30, 21, "", 1f, 30, 22)]
    [InlineData(7, 7, "", 0.3f, 2, 2)]
    [InlineData(31, 20, " 4 3 5 6", 0.5f, 16, 10)]
    public void PixelPerfectSizesTheSpriteToItsEvenPictureTimesTheRatio(
        int width,
        int height,
        string borders,
        float ratio,
        int expectedWidth,
        int expectedHeight)
    {
        QRWImage image = (QRWImage)Window(Model<QRWImageModel>("Picture")).FindChild(0)!;
        var sprite = image.UIGameObject!.AddComponent<UISprite>();
        Texture2D texture = Texture2D.FromPixels(64, 64, new byte[64 * 64 * 4], "atlas");
        // The borders text follows the height directly, so a non-empty case has to begin with its
        // own space.
        sprite.atlas = UIAtlas.Create($"sprite icon 0 0 {width} {height}{borders}", texture, "atlas");
        sprite.spriteName = "icon";

        Services.MakePixelPerfectWithRatio(image, ratio);

        Assert.Equal((expectedWidth, expectedHeight), (sprite.width, sprite.height));
    }

    /// <summary>
    /// The numbers 0 to 4 stand for Simple, Sliced, Tiled, Filled and Advanced. One row sets the
    /// type the sprite already has, which must be harmless.
    /// </summary>
    [Theory]
    [InlineData(UISpriteType.Simple, 1, UISpriteType.Sliced)]
    [InlineData(UISpriteType.Sliced, 0, UISpriteType.Simple)]
    [InlineData(UISpriteType.Sliced, 1, UISpriteType.Sliced)]
    [InlineData(UISpriteType.Simple, 2, UISpriteType.Tiled)]
    [InlineData(UISpriteType.Simple, 3, UISpriteType.Filled)]
    [InlineData(UISpriteType.Filled, 4, UISpriteType.Advanced)]
    public void ASpritesDrawTypeIsSetByNumber(UISpriteType before, int type, UISpriteType expected)
    {
        var sprite = _element.UIGameObject!.GetComponent<UISprite>()!;
        sprite.type = before;

        Services.SetSpriteType(sprite, type);

        Assert.Equal(expected, sprite.type);
    }

    /// <summary>
    /// Takes the nearest numbers on either side of 0 to 4. The exception must come before the
    /// sprite is touched, so it stays Sliced.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(5)]
    public void ANumberOutsideTheDrawTypesIsRefusedAndTheTypeKept(int type)
    {
        var sprite = _element.UIGameObject!.GetComponent<UISprite>()!;
        sprite.type = UISpriteType.Sliced;

        Assert.Throws<ArgumentOutOfRangeException>(() => Services.SetSpriteType(sprite, type));
        Assert.Equal(UISpriteType.Sliced, sprite.type);
    }
}
