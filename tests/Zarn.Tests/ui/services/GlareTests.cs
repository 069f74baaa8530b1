/*
 * Tests the decorative effects of Services: glares, a particle spawner, the gear and god-ray loops
 * on a card, and the box turn and animator calls on plain scene objects. The constructor registers
 * the glare and spawner windows with their child scripts, then opens a window holding the card.
 * The tests start an effect, advance time with Seconds, and read the transform, the opacity or the
 * children at chosen moments.
 */
using Framework.QuorWin;
using QuorWin;
using Vexel;
using Vexel.Tweening;
using Zarn.UI;

namespace Zarn.Tests.ui.services;

/// <summary>Glares, the decorative loops, scene animation triggers and particle spawners.</summary>
public sealed class GlareTests : ServicesTestBase
{
    private readonly QRWElement _card;

    public GlareTests()
    {
        Register(
            Model<QRWContainerModel>(GameInterface.GlareWindow,
                children: Model<QRWSpriteModel>("glare1", script: "@UI_Main_Glare_glare1")),
            Model<QRWContainerModel>(GameInterface.ParticleSpawnerWindow,
                children: Model<QRWContainerModel>("Container1", script: "@UI_Widgets_ParticleSpawner_Container1")));
        _card = Window(Model<QRWSpriteModel>("Card", width: 300f, height: 120f)).FindChild(0)!;
    }

    private Transform Placement => _card.UIGameObject!.transform;

    /// <summary>
    /// Looked up afresh on each read, so it turns null when the glare ends and shows a new element
    /// when one replaces it.
    /// </summary>
    private QRWElement? Glare => _card.FindChild(GameInterface.GlareWindow, true);

    [Fact]
    public void ASecondGlareWithinTheFirstsLifeRestartsItAndALaterOneIsNew()
    {
        Services.ShowGlare(_card, 0.1f, 20f, -10f, 2f, "FF0000");
        Seconds(0.3f);
        QRWElement first = Glare!;
        Assert.Equal((20f, -10f), (first.X, first.Y));
        // With its delay of 0.1 the first glare would be over at about 0.6 seconds. Restarted here
        // at 0.3, it is still there at 0.7 and gone at 0.85, which is half a second and a little
        // more after the restart.
        Services.ShowGlare(_card, 0f, 0f, 0f, 2f, "FF0000");
        Seconds(0.1f);
        Assert.Same(first, Glare);
        Assert.InRange(first.XScale, 0.01f, 1.5f);
        // Restarted, it lives its full half second again.
        Seconds(0.3f);
        Assert.Same(first, Glare);
        Seconds(0.15f);
        Assert.Null(Glare);

        Services.ShowGlare(_card, 0f, 0f, 0f, 2f, "FF0000");
        Seconds(0.1f);
        Assert.NotNull(Glare);
        Assert.NotSame(first, Glare);
    }

    [Fact]
    public void ASpawnerIsMadeOnceAndKeepsItsFirstBehaviourUntilRemoved()
    {
        QRWElement spawner = Services.AddParticles(_card, "FF0000", "confettis", "00FF00", null, "")!;
        Assert.Same(spawner, Services.AddParticles(_card, "0000FF", "flyUp", "FFFFFF", null, ""));

        // The colour and behaviour are those of the first call, so the second one changed nothing,
        // and the size is the card's 300 by 120.
        Assert.Equal(("confettis", "FF0000", 300f, 120f),
            (spawner.Get("behaviour"), spawner.Get("color"), spawner.Width, spawner.Height));
        Services.RemoveParticles(_card);
        Assert.True(spawner.IsDestroyed);
    }

    /// <summary>
    /// A turn takes 3 divided by the speed: 2 seconds at -1.5 and 1 second at 3. At 0.5 seconds the
    /// first row has gone a quarter turn backwards, which the angle, read from 0 to 360, gives as
    /// 270. At 2.5 seconds it is a quarter into its second turn and reads the same.
    /// </summary>
    [Theory]
    [InlineData(-1.5f, 0.5f, 270f)]
    [InlineData(-1.5f, 1f, 180f)]
    [InlineData(-1.5f, 2.5f, 270f)]
    [InlineData(3f, 0.5f, 180f)]
    public void AGearTurnsOnceEveryThreeOverItsSpeedSeconds(float speed, float at, float degrees)
    {
        Services.AnimateGear(_card, speed);
        Seconds(at);

        Assert.Equal(degrees, Placement.localEulerAngles.z, 0);
    }

    [Fact]
    public void AGearOfNoSpeedDoesNothing()
    {
        // Three divided by a speed of 0 is no finite time, so no tween may be started at all.
        Services.AnimateGear(_card, 0f);

        Assert.False(Tweens.IsTweening(_card.UIGameObject!));
    }

    [Fact]
    public void AGodRayShrinksAndTurnsForTwoSecondsThenComesBack()
    {
        float opacity = _card.Opacity;
        Services.AnimateGodRay(_card);
        // The opacity makes its whole swing in two seconds, up by 0.2 at one second and back at
        // two. Scale and angle only reach their far end of 0.8 and 30 degrees at two, and are back
        // at four.
        Seconds(1f);
        Assert.Equal(opacity + 0.2f, _card.Opacity, 2);
        Seconds(1f);
        Assert.Equal((0.8f, 30f), (Placement.localScale.x, Placement.localEulerAngles.z), new Near());
        Assert.Equal(opacity, _card.Opacity, 2);
        Seconds(2f);

        // The remainder turns a reading of a full 360 degrees into 0.
        Assert.Equal((1f, 0f), (Placement.localScale.x, Placement.localEulerAngles.z % 360f), new Near());
    }

    [Fact]
    public void AMysteryBoxLiesFlatThroughItsDelayAndEndsUpright()
    {
        var box = new GameObject("Box");
        Services.AnimateMysteryBox(box, 0.5f);
        Seconds(0.4f);
        // At 0.4 seconds the delay of 0.5 is still running, yet the box is already turned by -90
        // about X, so the starting pose is set before the wait and not after it.
        Assert.True(Quaternion.Angle(Quaternion.Euler(-90f, 0f, 0f), box.transform.localRotation) < 0.1f);
        Seconds(0.9f);

        Assert.True(Quaternion.Angle(Quaternion.identity, box.transform.localRotation) < 0.1f);
    }

    [Fact]
    public void TriggersReachAControllerBelowTheObjectAndIntegersOnlyOneOnIt()
    {
        var chest = new GameObject("ChestModel");
        var body = new GameObject("Body");
        body.transform.SetParent(chest.transform, false);
        // The animator sits on the child. A trigger sent to ChestModel finds it there, while an
        // integer set on ChestModel leaves Level at 0 until Body itself is named.
        Animator animator = body.AddComponent<Animator>();

        Services.SendTrigger("ChestModel", "Open");
        Services.SetAnimInteger("ChestModel", "Level", 3);
        // The test makes no object of this name, and the call has to pass without an exception.
        Services.SendTrigger("Nothing", "Open");

        Assert.True(animator.IsTriggerSet("Open"));
        Assert.Equal(0, animator.GetInteger("Level"));
        Services.SetAnimInteger("Body", "Level", 3);
        Assert.Equal(3, animator.GetInteger("Level"));
    }

    /// <summary>
    /// Compares a scale and an angle in one assertion, each with its own tolerance: 0.01 for the
    /// scale and half a degree for the angle.
    /// </summary>
    private sealed class Near : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) x, (float, float) y) =>
            MathF.Abs(x.Item1 - y.Item1) < 0.01f && MathF.Abs(x.Item2 - y.Item2) < 0.5f;
        /// <summary>
        /// Pairs that count as equal must have equal hashes, and with a tolerance no hash of the
        /// values could promise that, so one constant serves them all.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
