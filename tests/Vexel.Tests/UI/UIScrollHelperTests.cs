/*
 * Tests two helpers placed on a scroll view's content: one wraps items round the view, the other
 * brings a page to the centre after a drag. The constructor builds the view with an empty content
 * object; each test fills it through Item and then adds its helper. Wrapping is driven by moving
 * the view in code, centring by a scripted pointer drag.
 */
using Vexel.UI;

namespace Vexel.Tests.UI;

/// <summary>Wrap-around content and centring on a child, in a horizontal view clipping to 400 × 200.</summary>
public sealed class UIScrollHelperTests : UITestBase
{
    private readonly UIPanel _panel;
    private readonly UIScrollView _view;
    private readonly GameObject _content;

    public UIScrollHelperTests()
    {
        _panel = AddPanel("View", Root.transform, 1);
        _panel.clipping = UIClipping.SoftClip;
        _panel.baseClipRegion = new Rect(0f, 0f, 400f, 200f);
        _view = _panel.gameObject.AddComponent<UIScrollView>();
        _content = new GameObject("Content");
        _content.transform.SetParent(_panel.transform, false);
    }

    private UISprite Item(int index, int width)
    {
        UISprite item = Box(_content.transform, "Item" + index, Color.white, 0);
        (item.width, item.height) = (width, 200);
        // Collide copies the widget's size once, so width and height must be set before it.
        Collide(item);
        item.gameObject.AddComponent<UIDragScrollView>();
        return item;
    }

    [Fact]
    public void WrappedItemsCircleRoundTheViewAndOnlyNearOnesStayActive()
    {
        var items = Enumerable.Range(0, 8).Select(i => Item(i, 100)).ToList();
        UIWrapContent wrap = _content.AddComponent<UIWrapContent>();
        wrap.itemSize = 100;
        Frame();

        // Eight items of 100 circle within 400 of the view's centre: item 5 at 500 goes back 800
        // to −300, while item 4 at exactly 400 stays.
        Assert.Equal(new[] { 0f, 100f, 200f, 300f, 400f, -300f, -200f, -100f },
            items.Select(i => i.transform.localPosition.x));
        Assert.False(items[4].gameObject.activeSelf);
        Assert.False(_view.restrictWithinPanel);

        _view.MoveRelative(new Vector3(-250f, 0f, 0f));
        Frame();

        // The centre is now at 250 in the content, so −300 and −200 are over 400 away and move on
        // by 800; −100 is 350 away and stays.
        Assert.Equal(new[] { 0f, 100f, 200f, 300f, 400f, 500f, 600f, -100f },
            items.Select(i => i.transform.localPosition.x));
        Assert.True(items[4].gameObject.activeSelf);
        Assert.False(items[7].gameObject.activeSelf);
    }

    /// <summary>
    /// Pages lie 400 apart, so with threshold 0 a drag of 150 is nearest to page 0 still. Threshold
    /// 100 turns the page at 150 but not at 90, and a drag to the right finds no page before the
    /// first.
    /// </summary>
    [Theory]
    [InlineData(0f, -150f, 0f, 0)]
    [InlineData(100f, -150f, -400f, 1)]
    [InlineData(100f, -90f, 0f, 0)]
    [InlineData(100f, 150f, 0f, 0)]
    public void ADragEndsCentredOnTheNearestOrTheNextPage(float threshold, float drag, float rest, int page)
    {
        var pages = Enumerable.Range(0, 3).Select(i => Item(i, 400)).ToList();
        for (int i = 0; i < 3; i++) pages[i].transform.localPosition = new Vector3(400f * i, 0f, 0f);
        UICenterOnChild centre = _content.AddComponent<UICenterOnChild>();
        centre.nextPageThreshold = threshold;
        centre.CenterOn(pages[0].transform);
        Script.Drag(At(0f, 0f), At(drag, 0f), 3).Wait(200);

        PlayScript();

        Assert.Equal(rest, _panel.transform.localPosition.x, 2);
        Assert.Equal(-rest, _panel.clipOffset.x, 2);
        Assert.Same(pages[page].gameObject, centre.centeredObject);
    }
}
