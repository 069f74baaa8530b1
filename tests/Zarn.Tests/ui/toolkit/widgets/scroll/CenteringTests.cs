/*
 * Tests how a scroll area that is not recycled moves its view, either to centre a child with
 * CenterOnElement or to turn by an amount with ScrollTo. Column builds the same ten-row area for
 * each test, and Panel.clipOffset serves as the measure of where the view stands. Both operations
 * act at once for a duration of zero and otherwise advance as frames run, so the animated tests
 * step frames and compare with the instant result.
 */
using Framework.QuorWin;
using QuorWin;
using Vexel;
using Vexel.Tweening;

namespace Zarn.Tests.ui.toolkit.widgets.scroll;

/// <summary>Centring on a child, and scrolling by whole content heights.</summary>
public sealed class CenteringTests : ScrollTestBase
{
    /// <summary>Ten 90-high rows stacked 100 apart in a 300-high view, centred; layout units are pixels.</summary>
    private QRWScrollArea Column(QRWScrollMovement movement = QRWScrollMovement.Vertical)
    {
        QRWWindowManager.Instance!.ProjectLayoutSize = new Vector2(1280f, 720f);
        var rows = Enumerable.Range(0, 10)
            .Select(i => (QRWElementModel)Model<QRWLabelModel>("R" + i, width: 300f, height: 90f)).ToArray();
        QRWScrollArea area = OpenArea(300f, 300f, recycled: false, anchor: QRWAnchorPoint.Center,
            movement: movement, children: rows);
        // The gap of 10 puts the 90-high rows 100 apart, making the content 10 * 90 + 9 * 10 = 990
        // high. The Update and the frame that follow settle the layout before a test reads
        // positions.
        area.Reorganize(new Vector2(0f, 10f));
        area.Update();
        Frame();
        return area;
    }

    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    public void CentringOnAChildPutsItInTheMiddleOfTheView(int index)
    {
        // Rows 4 and 5 have their middles at 445 and 545, 50 either side of the content's middle
        // at 495, so neither end of the content gets in the way.
        QRWScrollArea area = Column();
        area.CenterOnElement(area.Content.Children[index]);
        Assert.Same(area.Content.Children[index], area.RetrieveCenteredElement());
    }

    [Fact]
    public void CentringNearAnEndStopsAtTheEndOfTheContent()
    {
        QRWScrollArea area = Column();
        // The view can travel (990 - 300) / 2 = 345 from the centre. Row 9 would need 945 - 495 =
        // 450 and row 8 would need 350, so both stop at the same end; row 0 stops at the opposite
        // one.
        area.CenterOnElement(area.Content.Children[9]);
        float atLast = area.Panel!.clipOffset.y;
        area.CenterOnElement(area.Content.Children[8]);
        Assert.Equal(atLast, area.Panel.clipOffset.y, 3);
        area.CenterOnElement(area.Content.Children[0]);
        Assert.Equal(-atLast, area.Panel.clipOffset.y, 3);
        // Guards the comparisons above, which would also hold if the view had never moved from 0.
        Assert.NotEqual(0f, atLast);
    }

    [Fact]
    public void AnAnimatedCentringEndsWhereTheInstantOneDoes()
    {
        QRWScrollArea instant = Column();
        // The instant call records the target; the view then moves away to row 1 so that the
        // animated call has a distance to cover.
        instant.CenterOnElement(instant.Content.Children[6], 0f, 0f);
        Vector2 target = instant.Panel!.clipOffset;
        instant.CenterOnElement(instant.Content.Children[1]);

        instant.CenterOnElement(instant.Content.Children[6], 0f, 0.4f);
        Frame();
        // After a single frame the view must still be on its way, which shows that the move is
        // animated and not a jump.
        Assert.NotEqual(target.y, instant.Panel.clipOffset.y);
        Frame(30);
        Assert.Equal(target.y, instant.Panel.clipOffset.y, 3);
        Assert.Same(instant.Content.Children[6], instant.RetrieveCenteredElement());
    }

    [Fact]
    public void CentringOnNothingChangesNothing()
    {
        QRWScrollArea area = Column();
        Vector2 clip = area.Panel!.clipOffset;
        // A null child is ignored even when an offset and a duration are given.
        area.CenterOnElement(null, 10f, 1f);
        Assert.Equal(clip, area.Panel.clipOffset);
    }

    [Fact]
    public void ATurnWithoutDurationSetsTheDragAmountAtOnce()
    {
        QRWScrollArea area = Column();
        int called = 0;
        area.ScrollTo(1f, 0f, () => called++, Ease.Linear);
        float end = area.Panel!.clipOffset.y;
        area.ScrollTo(0f, 0f, () => called++, Ease.Linear);
        float start = area.Panel.clipOffset.y;

        // 990 of content in a 300-high view travels 345 either side of the centre.
        Assert.Equal(345f, MathF.Abs(end), 3);
        Assert.Equal(-end, start, 3);
        // The callback runs for turns without duration too, and before ScrollTo returns, as no
        // frame is stepped here.
        Assert.Equal(2, called);
    }

    [Fact]
    public void ATurnOnAnUnrestrictedAreaIsRefused()
    {
        QRWScrollArea area = Column(QRWScrollMovement.Unrestricted);
        Vector2 clip = area.Panel!.clipOffset;
        int called = 0;
        area.ScrollTo(1f, 0f, () => called++, Ease.Linear);
        Assert.Equal(clip, area.Panel.clipOffset);
        // A refused turn does not call back, so a caller waiting on the callback hears nothing;
        // the refusal shows in the error log.
        Assert.Equal(0, called);
        Assert.Contains(Host.Errors, e => e.Contains("ScrollTo behavior not implemented yet"));
    }

    [Fact]
    public void AnAnimatedTurnMovesAlongYByContentHeightsThenCallsBack()
    {
        QRWScrollArea area = Column();
        int called = 0;
        area.ScrollTo(0.5f, 0.2f, () => called++, Ease.Linear);
        Frame(5);
        Assert.Equal(0, called);
        Frame(10);
        // An animated turn is measured in content heights, not in drag range: half of 990 is 495.
        // The area's transform and the clip offset move by opposite amounts, so the clipped region
        // stays in place while the content slides.
        float y = area.Content.Height * 0.5f;
        Assert.Equal(y, area.UIGameObject!.transform.localPosition.y, 3);
        Assert.Equal(-y, area.Panel!.clipOffset.y, 3);
        Assert.Equal(1, called);
    }

    [Fact]
    public void AnotherScrollKillsARunningTurn()
    {
        QRWScrollArea area = Column();
        int called = 0;
        area.ScrollTo(0.5f, 1f, () => called++, Ease.Linear);
        Frame(2);
        // The new scroll ends the running turn without its callback: 60 more frames pass and the
        // count is still 0.
        area.ScrollTo(0, 0f);
        Frame(60);
        Assert.Equal(0, called);
    }
}
