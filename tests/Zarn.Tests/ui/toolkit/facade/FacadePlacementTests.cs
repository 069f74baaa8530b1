/*
 * Checks the UIUtils setters for position, size, rotation and scale, on both the element's stored
 * values and its engine transform. Most tests start from Element, a container at x 10 and 100 wide
 * with margins of 5, and vary the anchor. A margin follows a move only on an edge that is
 * anchored, so the expected numbers come from the distance moved.
 */
using Framework.QuorWin;
using QuorWin;
using Vexel;
using Vexel.UI;
using Zarn.Tests.ui.toolkit.elements;

namespace Zarn.Tests.ui.toolkit.facade;

/// <summary>Position, size, scale and rotation: the anchored margins move with the element.</summary>
public sealed class FacadePlacementTests : ElementTestBase
{
    /// <summary>
    /// The margins are all 5, so any other value afterwards is a shift the setter made.
    /// </summary>
    private static QRWElement Element(AnchorBitfield anchor, float x = 10f, float width = 100f)
    {
        QRWElement e = QRWFactory.Create(Model<QRWContainerModel>("E", x: x, width: width));
        (e.Anchor, e.LeftMargin, e.RightMargin, e.TopMargin, e.BottomMargin) = (anchor, 5f, 5f, 5f, 5f);
        return e;
    }

    /// <summary>
    /// Moving from 10 to 30 is a shift of 20: the left margin grows to 5 + 20 = 25 and the right
    /// one shrinks to 5 - 20 = -15. Edges that are not anchored keep 5.
    /// </summary>
    [Theory]
    [InlineData(AnchorBitfield.Left, 25f, 5f)]
    [InlineData(AnchorBitfield.Right, 5f, -15f)]
    [InlineData(AnchorBitfield.Left | AnchorBitfield.Right, 25f, -15f)]
    [InlineData(AnchorBitfield.None, 5f, 5f)]
    public void SetXShiftsTheMarginsOfTheAnchoredEdges(AnchorBitfield anchor, float left, float right)
    {
        QRWElement e = Element(anchor);

        UIUtils.SetX(e, 30f);

        Assert.Equal((left, right, 30f), (e.LeftMargin, e.RightMargin, e.X));
        Assert.Equal(30f, e.UIGameObject!.transform.localPosition.x);
    }

    /// <summary>
    /// Moving up by 8 widens the bottom margin to 13 and narrows the top one to -3.
    /// </summary>
    [Theory]
    [InlineData(AnchorBitfield.Bottom, 13f, 5f)]
    [InlineData(AnchorBitfield.Top, 5f, -3f)]
    public void SetYShiftsTheVerticalMargins(AnchorBitfield anchor, float bottom, float top)
    {
        QRWElement e = Element(anchor);

        UIUtils.SetY(e, e.Y + 8f);

        Assert.Equal((bottom, top), (e.BottomMargin, e.TopMargin));
    }

    /// <summary>
    /// Growing from 100 to 140 adds 20 on either side. One anchored edge stays put, so the centre
    /// moves by 20 away from it. With both anchored the centre stays and each margin drops by 20 to
    /// -15.
    /// </summary>
    [Theory]
    [InlineData(AnchorBitfield.Left, 30f, 5f, 5f)]
    [InlineData(AnchorBitfield.Right, -10f, 5f, 5f)]
    [InlineData(AnchorBitfield.Left | AnchorBitfield.Right, 10f, -15f, -15f)]
    [InlineData(AnchorBitfield.None, 10f, 5f, 5f)]
    public void SetWidthKeepsTheAnchoredEdge(AnchorBitfield anchor, float x, float left, float right)
    {
        QRWElement e = Element(anchor);

        UIUtils.SetWidth(e, 140f);

        Assert.Equal((x, left, right, 140f), (e.X, e.LeftMargin, e.RightMargin, e.Width));
    }

    [Fact]
    public void AWidgetTakesAWholeWidthAndItsColliderTheExactOne()
    {
        var target = new GameObject("W");
        UIWidget widget = target.AddComponent<UIWidget>();
        BoxCollider box = target.AddComponent<BoxCollider>();
        box.size = new Vector3(1f, 20f, 3f);

        UIUtils.SetWidth(widget, 99.9f);

        // The widget's width is a whole number and 99.9 is cut to 99, not rounded to 100. The
        // collider takes 99.9, keeps its height and loses its depth.
        Assert.Equal(99, widget.width);
        Assert.Equal(new Vector3(99.9f, 20f, 0f), box.size);
    }

    [Fact]
    public void APositionOfValuesLeavesTheMarginsAndThePairFormShiftsThem()
    {
        QRWElement e = Element(AnchorBitfield.Left | AnchorBitfield.Bottom);

        UIUtils.SetPos(e, new Vector3(40f, 50f, -2f));
        Assert.Equal((5f, 5f), (e.LeftMargin, e.BottomMargin));
        Assert.Equal(new Vector3(40f, 50f, -2f), e.UIGameObject!.transform.localPosition);

        // From (40, 50) to (50, 40) the left margin gains 10 and the bottom one loses 10. The pair
        // form carries no z, so the -2 set before stays.
        UIUtils.SetPos(e, 50f, 40f);
        Assert.Equal((15f, -5f), (e.LeftMargin, e.BottomMargin));
        Assert.Equal(-2f, e.UIGameObject.transform.localPosition.z);
    }

    [Fact]
    public void RotationsAreStoredAndWrittenAsLocalAngles()
    {
        QRWElement e = Element(AnchorBitfield.None);

        UIUtils.SetRotationXYZ(e, 10f, 20f, 30f);
        // Setting z alone keeps the x and y angles; SetRotation below resets them to zero.
        UIUtils.SetRotationZ(e, 90f);
        Assert.Equal(new Vector3(10f, 20f, 90f), e.UIGameObject!.transform.localEulerAngles, new Vector3Tolerance());

        UIUtils.SetRotation(e, 45f);
        Assert.Equal((0f, 0f, 45f), (e.XRotation, e.YRotation, e.ZRotation));
    }

    [Fact]
    public void ScaleWritesTheTransformAndTheElementsScales()
    {
        QRWElement e = Element(AnchorBitfield.None);

        UIUtils.SetScale(e, new Vector3(2f, 3f, 4f));

        // The element stores only x and y scales; the z of 4 reaches the transform alone.
        Assert.Equal((2f, 3f), (e.XScale, e.YScale));
        Assert.Equal(new Vector3(2f, 3f, 4f), e.UIGameObject!.transform.localScale);
    }

    private sealed class Vector3Tolerance : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => (a - b).magnitude < 1e-3f;
        /// <summary>
        /// Vectors that count as equal within the tolerance must share a hash, which a hash of
        /// their components could not promise.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
