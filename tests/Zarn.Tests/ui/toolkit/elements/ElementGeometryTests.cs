/*
 * Checks the numbers an element tree derives from its models: position and size from anchors,
 * multiplied scales, bounds and widget depths, and also colliders and interaction flags. The tests
 * set up models, open them as a window or add them to one, and call for a recalculation where they
 * need it. Positions refer to centres with y pointing up, so a parent's edges lie at plus and
 * minus half its size. Depths run on through the whole window, so an element's value depends on
 * what comes before it.
 */
using Framework.QuorWin;
using QuorWin;
using Vexel;
using Vexel.UI;

namespace Zarn.Tests.ui.toolkit.elements;

/// <summary>Anchoring, scale chains, bounds, depth, colliders and drag forwarders.</summary>
public sealed class ElementGeometryTests : ElementTestBase
{
    private QRWContainer Parent(float width, float height) =>
        Open(Model<QRWContainerModel>("P", width: width, height: height));

    /// <summary>
    /// The parent is 400 wide, with edges at -200 and 200. Stretching with margins 10 and 30 leaves
    /// 360 and a centre of -200 + 10 + 180 = -10; at scale 2 the local width halves to 180 to cover
    /// the same span. Right puts the centre at 200 - 20 - 50 = 130, Left at -200 + 20 + 50 = -130.
    /// </summary>
    public static TheoryData<string, float, float, float, float, float, float, float, float> Anchors => new()
    {
        // anchor, scaleX, scaleY, margins L R T B, expected x, expected local width (or y / height rows below)
        { "Left,Right", 1f, 1f, 10f, 30f, 0f, 0f, -10f, 360f },
        { "Left,Right", 2f, 1f, 10f, 30f, 0f, 0f, -10f, 180f },
        { "Right", 1f, 1f, 0f, 20f, 0f, 0f, 130f, 100f },
        { "Left", 1f, 1f, 20f, 0f, 0f, 0f, -130f, 100f },
    };

    [Theory]
    [MemberData(nameof(Anchors))]
    public void HorizontalAnchorsPlaceAndStretch(string anchor, float sx, float sy, float l, float r, float t, float b,
        float x, float width)
    {
        QRWContainer parent = Parent(400f, 300f);
        // The x of 55 must not show in the results: a horizontal anchor replaces the model's own
        // position.
        var model = Model<QRWImageModel>("C", x: 55f, width: 100f, height: 50f);
        (model.Anchor, model.XScale, model.YScale) = (anchor, sx, sy);
        (model.LeftMargin, model.RightMargin, model.TopMargin, model.BottomMargin) = (l, r, t, b);
        QRWElement child = parent.AddChild(model)!;

        child.UpdateLocalRenderingInfo();

        Assert.Equal(x, child.LocalPosX, 3);
        Assert.Equal(width, child.LocalWidth, 3);
    }

    /// <summary>
    /// The parent's edges lie at -150 and 150. Bottom gives -150 + 25 = -125 and Top 150 - 10 - 25
    /// = 115. Stretching runs from 140 down to -130, so the centre is 5 and the height 270, which
    /// here is not divided by the scale of 2.
    /// </summary>
    [Theory]
    [InlineData("Bottom", 1f, 0f, 0f, -125f, 50f)]
    [InlineData("Top", 1f, 10f, 0f, 115f, 50f)]
    [InlineData("Top,Bottom", 2f, 10f, 20f, 5f, 270f)]
    public void VerticalAnchorsPlaceAndStretch(string anchor, float sy, float top, float bottom, float y, float height)
    {
        QRWContainer parent = Parent(400f, 300f);
        var model = Model<QRWImageModel>("C", y: 33f, width: 100f, height: 50f);
        (model.Anchor, model.YScale, model.TopMargin, model.BottomMargin) = (anchor, sy, top, bottom);
        QRWElement child = parent.AddChild(model)!;

        child.UpdateLocalRenderingInfo();

        Assert.Equal(y, child.LocalPosY, 3);
        Assert.Equal(height, child.LocalHeight, 3);
    }

    [Fact]
    public void ScaleChainsAndBoundsFollowTheParents()
    {
        var rootModel = Model<QRWContainerModel>("R", children:
            [Model<QRWContainerModel>("M", children: [Model<QRWImageModel>("E", 10f, 20f, 200f, 50f)])]);
        rootModel.XScale = 3f;
        ((QRWContainerModel)rootModel.Children[0]).XScale = 0.5f;
        ((QRWContainerModel)rootModel.Children[0]).Children[0].XScale = 2f;
        QRWContainer root = Open(rootModel);
        QRWElement deep = root.FindChild("E", true)!;
        QRWElement plain = QRWFactory.Create(Model<QRWImageModel>("F", x: 10f, y: 20f, width: 200f, height: 50f));

        // The scales multiply down the chain, root included: 3 × 0.5 × 2 = 3.
        Assert.Equal(3f, deep.RealXScale);
        // The rectangle starts at its lower corner, half a size from the centre: 10 - 100 = -90
        // and 20 - 25 = -5.
        Assert.Equal(new Rect(-90f, -5f, 200f, 50f), plain.GetBounding(0f, 0f, 1f, 1f));
    }

    [Fact]
    public void ChildrenBoundsAreTheUnionAndEmptyWithoutChildren()
    {
        QRWContainer box = Open(Model<QRWContainerModel>("B", width: 10f, height: 10f, children:
            [Model<QRWImageModel>("L", -100f, 0f, 20f, 20f), Model<QRWImageModel>("R", 50f, 40f, 20f, 20f)]));
        QRWContainer empty = Open(Model<QRWContainerModel>("E"));

        Assert.True(box.GetChildrenBounding(out Rect union, 0f, 0f, 1f, 1f));
        // L covers -110 to -90 by -10 to 10 and R 40 to 60 by 30 to 50, so the union is 170 wide
        // and 60 high.
        Assert.Equal(new Rect(-110f, -10f, 170f, 60f), union);
        Assert.False(empty.GetChildrenBounding(out Rect none, 0f, 0f, 1f, 1f));
        Assert.Equal(new Rect(0f, 0f, 0f, 0f), none);
    }

    [Fact]
    public void LaterSiblingsDrawAboveEarlierSubtrees()
    {
        ResourceStore.For(Host.Engine).RegisterTemplate("GUI/Prefabs/Test_Two", () =>
        {
            var go = new GameObject("Two");
            go.AddComponent<UITexture>().depth = 0;
            var inner = new GameObject("Inner");
            inner.transform.SetParent(go.transform, false);
            inner.AddComponent<UITexture>().depth = 2;
            return go;
        });
        var first = Model<QRWContainerModel>("First");
        first.Style = "Test_Two";
        QRWContainer window = Open(Model<QRWContainerModel>("W", children: [first, Model<QRWImageModel>("Second"),
            Model<QRWImageModel>("Third")]));
        var firstElement = (QRWContainer)window.FindChild(0);

        // The template's depths 0 and 2 are shifted together by 1, which keeps their gap. The next
        // sibling starts above the highest of them, 3 + 1 = 4, so Second cannot slip between
        // First's two textures.
        Assert.Equal(1, firstElement.Depth);
        Assert.Equal([1, 3], firstElement.UIGameObject!.GetComponentsInChildren<UITexture>(true).Select(w => w.depth));
        Assert.Equal(3, firstElement.MaxChildDepth);
        Assert.Equal(4, window.FindChild(1).Depth);
        Assert.Equal(5, window.FindChild(2).Depth);
        Assert.Equal(5, window.MaxChildDepth);
    }

    [Fact]
    public void BringToFrontSurvivesRecalculation()
    {
        QRWContainer window = Open(Model<QRWContainerModel>("W", children:
            [Model<QRWImageModel>("A"), Model<QRWImageModel>("B")]));
        QRWElement a = window.FindChild(0);

        UIUtils.BringToFront(a);
        window.Update();

        // The update numbers the window's widgets again; an element with IgnoreDepth set keeps its
        // 3000 through it.
        Assert.Equal(3000, a.Widget!.depth);
        Assert.True(a.IgnoreDepth);
    }

    [Fact]
    public void ClickableElementsGetOneColliderAndAForwarderPerAncestorBelowTheWindow()
    {
        const string Log = "@Zarn.Tests.ui.toolkit.elements.ScreenLog";
        QRWContainer window = Open(Model<QRWContainerModel>("W", children:
            [Model<QRWContainerModel>("A", children:
                [Model<QRWContainerModel>("B", children: [Model<QRWButtonModel>("C")])]),
             Model<QRWButtonModel>("D", script: Log), Model<QRWButtonModel>("Quiet")]));
        QRWElement deep = window.FindChild("C", true)!;
        QRWElement near = window.FindChild("D", false)!;

        deep.AddBoxCollider();
        deep.AddBoxCollider();

        Assert.Single(deep.UIGameObject!.GetComponents<BoxCollider>());
        // C has two ancestors below the window, B and A, hence two forwarders, and the second
        // AddBoxCollider call adds neither a collider nor a forwarder. D sits directly in the
        // window and so has none.
        Assert.Equal(2, deep.UIGameObject.GetComponents<UIDragScrollView>().Length);
        Assert.Single(near.UIGameObject!.GetComponents<BoxCollider>());
        Assert.Empty(near.UIGameObject.GetComponents<UIDragScrollView>());
        // D had its collider from opening because it has a script; a button without one gets none.
        Assert.Null(window.FindChild("Quiet", false)!.Collider);
    }

    [Fact]
    public void InteractionFollowsTheWindowAndAnimation()
    {
        QRWContainer window = Open(Model<QRWContainerModel>("W", children:
            [Model<QRWButtonModel>("A", script: "@Zarn.Tests.ui.toolkit.elements.ScreenLog")]));
        QRWElement a = window.FindChild(0);

        window.UserInteractionEnabled = false;
        window.UserInteractionEnabled = true;
        window.SetAnimating(true);
        // Stored at this point because the state changes again below. Switching the window on
        // during an animation must not enable its children before OnAnimationEnd.
        bool whileAnimating = a.UserInteractionEnabled;
        window.UserInteractionEnabled = true;
        bool stillAnimating = a.UserInteractionEnabled;
        window.OnAnimationEnd();

        Assert.False(whileAnimating);
        Assert.False(stillAnimating);
        Assert.True(a.UserInteractionEnabled);
        Assert.True(a.Collider!.enabled);
    }
}
