/*
 * Checks how toolkit models become positions, rectangles and stretch settings on a headless
 * engine. A test builds models, opens them as a window through the base class, sets adapters or
 * layout size on the window manager where it needs them, and reads the finished element. xUnit
 * makes a new instance for each test case, so the engine and the manager are set up and torn down
 * around each one. Local positions are centre offsets within the parent, while the rectangles hold
 * a corner and a size.
 */
using Framework.QuorWin;
using QuorWin;
using Vexel;
using Vexel.UI;

namespace Zarn.Tests.ui.toolkit.elements;

/// <summary>Aspect correction of anchored elements, window-frame and screen rectangles, and the stretch component.
/// </summary>
public sealed class ElementRenderingInfoTests : ElementTestBase
{
    private readonly QRWWindowManager _windows;

    // After the base constructor: the window manager belongs to the engine it makes.
    public ElementRenderingInfoTests() => _windows = QRWWindowManager.Instantiate();

    /// <summary>
    /// The manager goes first because the base class disposes the engine it belongs to.
    /// </summary>
    public override void Dispose()
    {
        QRWWindowManager.Release();
        base.Dispose();
    }

    /// <summary>
    /// Adds a 100 by 50 image held 40 from the parent's right edge. Unscaled in a parent 1000 wide,
    /// its centre lies at (1000 - 100) / 2 - 40 = 410, the figure the aspect cases depart from.
    /// </summary>
    private QRWElement AnchoredRight(QRWContainer parent, bool scaleWithAspect, bool positionWithAspect)
    {
        var model = Model<QRWImageModel>("C", width: 100f, height: 50f);
        (model.Anchor, model.RightMargin) = ("Right", 40f);
        (model.AutoScaleWithAspectRatio, model.AutoPositionWithAspectRatio) = (scaleWithAspect, positionWithAspect);
        return parent.AddChild(model)!;
    }

    /// <summary>
    /// With scaling the child is 75 wide, so its centre starts at (1000 - 75) / 2 = 462.5. Taking
    /// off the scaled margin of 30 gives 432.5, and the full margin of 40 gives 422.5. The position
    /// flag alone leaves 410.
    /// </summary>
    [Theory]
    // Adapter 0.75 in a parent 1000 wide, right margin 40: the margin follows the aspect only with both flags.
    [InlineData(true, true, 0.75f, 432.5f)]
    [InlineData(true, false, 0.75f, 422.5f)]
    [InlineData(false, true, 1f, 410f)]
    [InlineData(false, false, 1f, 410f)]
    public void TheAspectFlagsScaleAnAnchoredElementAndItsMargins(bool scale, bool position, float sx, float x)
    {
        _windows.LayoutAspectAdapter = 0.75f;
        QRWElement child = AnchoredRight(Open(Model<QRWContainerModel>("P", width: 1000f)), scale, position);

        // The child joined after Open had laid the window out and no frame runs here, so this call
        // computes the values that are read below.
        child.UpdateLocalRenderingInfo();

        Assert.Equal(sx, child.LocalScaleX, 4);
        Assert.Equal(x, child.LocalPosX, 3);
    }

    /// <summary>
    /// Three different adapters are set so that the result shows which one was used: 0.75 on the
    /// layout, 0.5 on the parent and 0.9 on the child. The parent's 0.5 makes the child 50 wide and
    /// its margin 20, so x is 475 - 20 = 455.
    /// </summary>
    [Fact]
    public void AnAncestorsOwnAdapterOutranksTheLayoutsAndTheElementsOwnIsNotRead()
    {
        _windows.LayoutAspectAdapter = 0.75f;
        QRWContainer parent = Open(Model<QRWContainerModel>("P", width: 1000f));
        parent.LocalScaleAdapter = 0.5f;
        QRWElement child = AnchoredRight(parent, true, true);
        child.LocalScaleAdapter = 0.9f;

        child.UpdateLocalRenderingInfo();

        Assert.Equal(0.5f, child.GetAspectRatioAdapter());
        Assert.Equal(0.5f, child.LocalScaleX, 4);
        Assert.Equal((1000f - 50f) * 0.5f - 0.5f * 40f, child.LocalPosX, 3);
    }

    [Fact]
    public void LayoutAndScreenRectanglesCarryTheAnchoredPlaceUpToTheWindow()
    {
        _windows.ProjectLayoutSize = new Vector2(640f, 360f);
        // XScale doubles the width from 100 to 200 and leaves the height at 50. Vertically the
        // centre is 50 + 10 = 60 in the window, and half the height below that is the 35 expected
        // in the layout rectangle.
        var inner = Model<QRWImageModel>("C", y: 10f, width: 100f, height: 50f);
        (inner.Anchor, inner.RightMargin, inner.XScale) = ("Right", 20f, 2f);
        QRWContainer window = Open(Model<QRWContainerModel>("W", width: 1280f, height: 720f,
            children: Model<QRWContainerModel>("P", x: 100f, y: 50f, width: 400f, height: 300f, children: inner)));
        QRWElement child = window.FindChild("C", true)!;

        // Right edge 20 in from the parent's: x (400 - 200) / 2 - 20 = 80 in the parent, 180 in the window.
        Assert.Equal(new Rect(80f, 35f, 200f, 50f), child.GetLayoutRect());
        // Twice as many pixels as layout units on a 720-pixel screen with a 360-unit layout.
        Assert.Equal(new Rect(160f, 70f, 400f, 100f), child.GetScreenRect());
        // A destroyed element must still answer, with an empty rectangle.
        child.Destroy();
        Assert.Equal(default, child.GetLayoutRect());
    }

    [Fact]
    public void AScrollAreasDirectChildIsSeenWhereTheScrollPutsItAndTheAreaStaysScrolled()
    {
        var areaModel = Model<QRWScrollAreaModel>("S", width: 200f, height: 200f);
        QRWContainer window = Open(Model<QRWContainerModel>("W", width: 1280f, height: 720f, children: areaModel));
        var area = (QRWScrollArea)window.FindChild("S", false)!;
        QRWElement badge = QRWFactory.Create(Model<QRWImageModel>("B", x: 30f, width: 10f, height: 10f));
        area.AddDirectChild(badge);
        // Both values are taken before scrolling because the test compares movements: the badge
        // must shift by as much as the panel's clip offset, in the opposite direction.
        float before = badge.GetLayoutRect().x, clipBefore = area.Panel!.clipOffset.x;

        area.ScrollToOffsetH(-25f);
        badge.MarkUpdatedNeeded();

        float scrolled = area.Panel.clipOffset.x - clipBefore;
        Assert.NotEqual(0f, scrolled);
        Assert.Equal(before - scrolled, badge.GetLayoutRect().x, 3);
        // The area is seen unscrolled, yet a transform update leaves its object where the scroll put it.
        Vector3 place = area.UIGameObject!.transform.localPosition;
        area.UpdateTransform();
        Assert.Equal(place, area.UIGameObject.transform.localPosition);
    }

    [Fact]
    public void TheStretchComponentFollowsTheNamedDescendantWithItsPadding()
    {
        // The box starts at 10 by 10 and must take its size from the caption. Negative padding
        // enlarges it on both sides: 120 + 2 * 5 = 130 wide and 30 + 2 * 4 = 38 high.
        var caption = Model<QRWImageModel>("Caption", width: 120f, height: 30f);
        var box = Model<QRWImageModel>("Box", width: 10f, height: 10f, children: caption);
        (box.StretchId, box.StretchStyle, box.BorderXPadding, box.BorderYPadding) =
            ("Caption", QRWStretch.Both, -5, -4);
        QRWContainer window = Open(Model<QRWContainerModel>("W", width: 1280f, height: 720f, children: box));
        var element = (QRWContainer)window.FindChild("Box", false)!;
        Frame();

        UIStretch stretch = element.StretchComponent!;
        Assert.Same(element.FindChild("Caption", false)!.UIGameObject, stretch.container);
        Assert.False(stretch.runOnlyOnce);
        Assert.Equal(new Vector2(130f, 38f), new Vector2(element.Widget!.width, element.Widget.height));

        // Clearing the id has to remove the component from the object, not just stop it from
        // stretching.
        element.StretchId = null;
        Frame();
        Assert.Null(element.UIGameObject!.GetComponent<UIStretch>());
    }

    /// <summary>
    /// The two cases end differently. Without an id no component is made at all, while an unknown
    /// target leaves a component with no container and runOnlyOnce still true, where a resolved
    /// target has it false.
    /// </summary>
    [Fact]
    public void AnElementWithoutIdGetsNoStretchAndAnUnknownDescendantChangesNothing()
    {
        var nameless = Model<QRWImageModel>("", width: 10f, height: 10f);
        nameless.StretchId = "Caption";
        var lost = Model<QRWImageModel>("Lost", width: 10f, height: 10f);
        lost.StretchId = "Nowhere";
        QRWContainer window = Open(Model<QRWContainerModel>("W", children: [nameless, lost]));

        // Fetched by index, since this child has no id to search for.
        Assert.Null(window.FindChild(0)!.StretchComponent);
        UIStretch stretch = window.FindChild("Lost", false)!.StretchComponent!;
        Assert.Null(stretch.container);
        Assert.True(stretch.runOnlyOnce);
    }
}
