/*
 * Follows the highlight streak that Services sweeps across a card. The constructor registers a
 * streak 60 wide, opens a card of 700 by 200 and gives its sprite an atlas with borders, since the
 * sweep runs between those. The tests then read the streak's local X and active flag at set times.
 * While no highlight child exists Streak is null, so StreakX and Shown may be read only once one
 * has been made.
 */
using Framework.QuorWin;
using QuorWin;
using Vexel;
using Vexel.Tweening;
using Vexel.UI;
using Zarn.UI;

namespace Zarn.Tests.ui.services;

/// <summary>Highlight sweeps across a sliced sprite card between its borders.</summary>
public sealed class HighlightTests : ServicesTestBase
{
    private const float Width = 700f;
    private const float StreakWidth = 60f;
    private readonly QRWElement _card;

    public HighlightTests()
    {
        Register(Model<QRWContainerModel>(GameInterface.HighlightChild,
            children: Model<QRWSpriteModel>("Streak", width: StreakWidth, height: 50f)));
        _card = Window(Model<QRWSpriteModel>("Card", width: Width, height: 200f)).FindChild(0)!;
        Slice(_card, UISpriteType.Sliced);
    }

    /// <summary>
    /// Gives the element a one-sprite atlas and the wanted sprite type. The 10 and 12 in the atlas
    /// text come back in the tests as the left and right insets, and the pixel array holds four
    /// bytes for each of the 32 by 32 pixels.
    /// </summary>
    private static void Slice(QRWElement element, UISpriteType type)
    {
        UISprite sprite = element.UIGameObject!.GetComponent<UISprite>()!;
        sprite.atlas = UIAtlas.Create("sprite card 0 0 32 32 10 4 12 4",
            Texture2D.FromPixels(32, 32, new byte[32 * 32 * 4], "card"), "card");
        (sprite.spriteName, sprite.type) = ("card", type);
    }

    private QRWElement? Streak => _card.FindChild(GameInterface.HighlightChild, false);

    private float StreakX => Streak!.UIGameObject!.transform.localPosition.x;

    private bool Shown => Streak!.UIGameObject!.activeSelf;

    [Fact]
    public void AQuickSweepCrossesInTwoSecondsBetweenTheBordersAndRestsTwoAndAHalf()
    {
        Services.HighlightQuick(_card);
        // The start is 10 inside the card's left edge, at -340, and the streak is stretched from
        // its own height of 50 to the card's 200.
        Assert.Equal((10f - Width / 2f, 200f), (StreakX, Streak!.Height));
        Assert.False(Shown);
        Frame();
        Assert.True(Shown);
        Seconds(0.38f);
        // About 0.4 seconds in, the streak is half its width past the start: -340 + 30 = -310.
        Assert.Equal(10f - Width / 2f + StreakWidth / 2f, StreakX, 0);
        Seconds(1.2f);
        Assert.Equal(Width / 2f - StreakWidth / 2f, StreakX, 0);
        Seconds(0.06f);
        Assert.False(Shown);
        Seconds(0.4f);
        // Hidden since about 1.66 seconds, the streak still moves on to the right border: 350 - 12
        // = 338 at about 2.06.
        Assert.Equal(Width / 2f - 12f, StreakX, 0);
        Seconds(2.4f);
        Assert.False(Shown);
        // This takes the clock from about 4.46 to 4.56 seconds, just past the 2 of the sweep and
        // the 2.5 of the rest, so the second round has begun on the left.
        Seconds(0.1f);

        Assert.True(Shown);
        Assert.InRange(StreakX, 10f - Width / 2f, 0f);
    }

    [Fact]
    public void ASecondSweepReusesTheOneHighlightAndTheStopLeavesItWhereItWas()
    {
        Services.HighlightQuick(_card);
        QRWElement first = Streak!;
        Seconds(1f);
        Services.Highlight(_card, GameInterface.HighlightChild, 1f, new Vector2(3f, 0f), 1, 0f);
        Assert.Same(first, Streak);
        Assert.Single(Enumerable.Range(0, _card.ChildrenCount), i => _card.FindChild(i)!.Id == "Highlight");
        Seconds(0.5f);

        // Stopping hands back the highlight and keeps it on the card, where its X no longer
        // changes. It takes RemoveHighlight to destroy it.
        Assert.Same(first, Services.StopHighlight(_card));
        float stoppedAt = StreakX;
        Seconds(0.5f);
        Assert.Equal(stoppedAt, StreakX);
        Services.RemoveHighlight(_card);
        Assert.True(first.IsDestroyed);
        Assert.Null(Streak);
    }

    [Fact]
    public void AnInactiveTargetGetsNoHighlightEvenOnceItIsActiveAgain()
    {
        _card.UIGameObject!.SetActive(false);
        Services.Highlight(_card, GameInterface.HighlightChild, 2f, new Vector2(1f, 0f), -1, 0f);
        Frame();
        // The card is active again before the wait, so a request that had merely been put off
        // would show its streak here.
        _card.UIGameObject!.SetActive(true);
        Seconds(0.5f);

        Assert.Null(Streak);
    }

    [Fact]
    public void ASpriteThatIsNotSlicedLeavesItsHighlightOffAtTheCentre()
    {
        Slice(_card, UISpriteType.Simple);
        Services.HighlightQuick(_card);
        Seconds(0.5f);

        // Reading StreakX already needs the highlight child, so it was made, but it was neither
        // moved, shown nor given a tween.
        Assert.Equal((0f, false), (StreakX, Shown));
        Assert.False(Tweens.IsTweening(Services.GetHighlightAnimId(_card)));
    }

    [Fact]
    public void ADelayedSweepWaitsForItsSetUpAndThenForItsTimeline()
    {
        // The delay of 0.5 counts twice. At 0.4 seconds there is no streak, at 0.8 it exists but
        // is hidden, and at 1.1, past 0.5 + 0.5, it shows.
        Services.Highlight(_card, GameInterface.HighlightChild, 1f, new Vector2(1f, 0f), 1, 0.5f);
        Seconds(0.4f);
        Assert.Null(Streak);
        Seconds(0.4f);
        Assert.False(Shown);
        Seconds(0.3f);

        Assert.True(Shown);
    }
}
