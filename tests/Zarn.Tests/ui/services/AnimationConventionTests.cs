/*
 * Exercises the tween ids and lifetimes shared by the element animations. A service call starts a
 * tween under an id derived from the element, and the matching Get...AnimId method yields that id
 * again, which is how the tests look the tween up. Time moves through Frame and Seconds, so a
 * check with neither before it sees the immediate effect of a call.
 */
using Framework.QuorWin;
using QuorWin;
using Vexel;
using Vexel.Tweening;
using Zarn.UI;

namespace Zarn.Tests.ui.services;

/// <summary>What every element animation shares: ids, kills that never complete, replays, delayed steps.</summary>
public sealed class AnimationConventionTests : ServicesTestBase
{
    private QRWElement Element(string id = "E") => Window(Model<QRWSpriteModel>(id, width: 60f, height: 60f))
        .FindChild(0)!;

    private static Vector3 Scale(QRWElement element) => element.UIGameObject!.transform.localScale;

    [Fact]
    public void AKilledPopStaysWhereItWasAndPutsNothingBack()
    {
        QRWElement element = Element();
        element.UIGameObject!.transform.localScale = new Vector3(0.5f, 0.5f, 1f);

        Services.MakeElementPop(element, 0f, 0.5f);
        Frame(10);
        Services.StopMakeElementPop(element);
        Vector3 left = Scale(element);
        Frame(40);

        // The range shows that the kill came mid-pop, so the equality below can't pass on a pop
        // that had not started or had already finished.
        Assert.InRange(left.x, 0.51f, 0.99f);
        Assert.Equal(left, Scale(element));
        // XScale still reads 0.5 while the transform is held past 0.51, so the live scale was not
        // copied into the element.
        Assert.Equal(0.5f, element.XScale);
    }

    [Fact]
    public void ARepeatedAttentionPulseReplaysFromItsFirstStepOnTheScaleItWasBuiltFrom()
    {
        QRWElement element = Element();
        Services.ScaleToAttract(element);
        Seconds(1.1f);
        Assert.True(Scale(element).x > 1f);
        // Set after the pulse was built: a replay that read the scale afresh would start at 3, not
        // at the 1 expected below.
        element.XScale = 3f;

        Services.ScaleToAttract(element);
        Frame();
        Assert.Equal(1f, Scale(element).x, 3);
        Seconds(1.1f);

        Assert.InRange(Scale(element).x, 1.001f, 1.05f);
        // Restart reports how many tweens it found; 1 means the second call reused the id without
        // stacking another pulse.
        Assert.Equal(1, Tweens.Restart(Services.GetScaleToAttractAnimId(element)));
    }

    [Fact]
    public void IdsAreDistinctBetweenElementsAndTheSqueezeIdHasNoHyphen()
    {
        QRWElement a = Element("A");
        QRWElement b = Window(Model<QRWSpriteModel>("B")).FindChild(0)!;

        Assert.NotEqual(Services.GetMakeElementPopAnimId(a), Services.GetMakeElementPopAnimId(b));
        Assert.Equal(Services.GetPulseToColorAnimId(a), Services.GetPulseToColorAnimId(a));
        Assert.Matches("^Squeeze[0-9]+$", Services.GetSqueezeElementAnimationID(a));
        Assert.Matches("^MakeElementPop-[0-9]+$", Services.GetMakeElementPopAnimId(a));
    }

    [Fact]
    public void ADelayedStepThatFindsItsElementDestroyedDoesNothing()
    {
        QRWElement element = Element();

        Services.SqueezeElement(element, 0.1f, 0.5f, 1, 1f);
        // Destroyed before a frame has run, so the delayed step comes due within the next half
        // second on a dead element.
        element.Destroy();
        Seconds(0.5f);

        Assert.Empty(Host.Errors);
        Assert.False(Tweens.IsTweening(Services.GetSqueezeElementAnimationID(element)));
    }

    [Fact]
    public void DestroyingAnElementEndsItsEndlessAnimations()
    {
        QRWElement element = Element();
        Services.ScaleToAttract(element);
        Services.PulseToColor(element, 0.5f, 255, 0, 0, 0f);
        Frame();

        element.Destroy();

        // No frame runs after Destroy, so both loops must have ended inside that call.
        Assert.False(Tweens.IsTweening(Services.GetScaleToAttractAnimId(element)));
        Assert.False(Tweens.IsTweening(Services.GetPulseToColorAnimId(element)));
    }
}
