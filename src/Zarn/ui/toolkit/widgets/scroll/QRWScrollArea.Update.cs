using Framework.QuorWin;
using Vexel;
using Vexel.UI;

namespace QuorWin;

public partial class QRWScrollArea
{
    public override void DoUpdate()
    {
        (float x, float y) = (X, Y);
        RessetToLocalPosition();
        base.DoUpdate();
        (X, Y) = (x, y);
        WriteLocalPosition();
        if (!UseOptimisation) UpdateScrollContent();
        if (_panel)
        {
            _panel!.baseClipRegion = new Rect(0f, 0f, LocalWidth, LocalHeight);
            _panel.clipSoftness = new Vector2(SoftnessX, SoftnessY);
        }
        ResetScroll();
        // The plain children were laid out above and nothing since moves them: a second layout would only
        // update every child again.
        Reanchor(resetClipOffset: false, layOutChildren: false);
        if (_panel) _panel!.clipOffset = _panelClipOffset;
        WriteLocalPosition();
        PreventGap();
        LinkScrollBar();
        ManageInfiniteScroll();
        ManagePaging();
    }

    /// <summary>Placed by X and Y alone: the area's own anchor would fight the scroll position.</summary>
    public override void UpdateTransform()
    {
        AnchorBitfield anchor = Anchor;
        Anchor = AnchorBitfield.None;
        try
        {
            base.UpdateTransform();
        }
        finally
        {
            Anchor = anchor;
        }
        // The rendering position is the unscrolled one; the object goes back to its scrolled place, as after a
        // full update, or the view would jump by the clip offset.
        WriteLocalPosition();
    }

    public void ResetScroll()
    {
        if (!_scrollView) return;
        ApplyMovement();
        _scrollView!.UpdatePosition();
    }

    /// <summary>Re-reads the object's position into X and Y and the clip offset into the cache.</summary>
    public void RessetToLocalPosition()
    {
        Vector3 p = UIGameObject!.transform.localPosition;
        (X, Y) = (p.x, p.y);
        if (_panel) _panelClipOffset = _panel!.clipOffset;
        MarkUpdatedNeeded();
    }

    /// <summary>The area's rendering position is where it stands unscrolled: its object's place plus the cached
    /// clip offset.</summary>
    public override void UpdateLocalRenderingInfoSpecialized()
    {
        Vector3 p = UIGameObject!.transform.localPosition;
        SetLocalRenderingPosition(p.x + _panelClipOffset.x, p.y + _panelClipOffset.y);
    }

    /// <summary>Turns a position in the scrolled frame into the unscrolled one.</summary>
    public void CorrectChildPosition(ref float x, ref float y) =>
        (x, y) = (x - _panelClipOffset.x, y - _panelClipOffset.y);

    /// <summary>Lines the content's anchor point up with the area's; with reset the scroll position restarts.</summary>
    public void UpdateContentAnchorPoint(bool resetClipOffset) => Reanchor(resetClipOffset, layOutChildren: true);

    private void Reanchor(bool resetClipOffset, bool layOutChildren)
    {
        CancelMomentum();
        if (!_scrollView || _scrollContent == null) return;
        if (!UseOptimisation)
        {
            if (layOutChildren) UpdateScrollContent();
        }
        else if (resetClipOffset) _scrollView!.ResetPosition();
        else _scrollContent.UpdateContent();
        _scrollView!.contentPivot = (UIContentPivot)(int)_contentAnchorPoint;
        if (resetClipOffset) ResetAnchor();
        else RessetToLocalPosition();
        MarkUpdatedNeeded();
    }

    private void ResetAnchor()
    {
        float a = 0f, b = 0f;
        if (_contentAnchorPoint.IsAnchoredLeft()) a = (LocalWidthOrWidth - _scrollContent.Width) * -0.5f;
        else if (_contentAnchorPoint.IsAnchoredRight()) a = (LocalWidthOrWidth - _scrollContent.Width) * 0.5f;
        if (_contentAnchorPoint.IsAnchoredTop()) b = (LocalHeightOrHeight - _scrollContent.Height) * 0.5f;
        else if (_contentAnchorPoint.IsAnchoredBottom()) b = (LocalHeightOrHeight - _scrollContent.Height) * -0.5f;
        Vector2 baseAt;
        if (Model != null) baseAt = new Vector2(Model.X, Model.Y);
        else
        {
            Vector3 p = UIGameObject!.transform.localPosition;
            Vector2 clip = _panel ? _panel!.clipOffset : default;
            baseAt = new Vector2(p.x - clip.x, p.y - clip.y);
        }
        UIGameObject!.transform.localPosition = new Vector3(baseAt.x + a, baseAt.y + b, 0f);
        OriginalOffset = new Vector2(-a, -b);
        if (_panel) _panel!.clipOffset = OriginalOffset;
        RessetToLocalPosition();
        ResetScroll();
    }

    // Before the first layout pass the local size is still zero; the declared size stands in for it.
    private float LocalWidthOrWidth => LocalWidth > 0f ? LocalWidth : Width;
    private float LocalHeightOrHeight => LocalHeight > 0f ? LocalHeight : Height;

    private void WriteLocalPosition()
    {
        Transform t = UIGameObject!.transform;
        t.localPosition = new Vector3(X, Y, t.localPosition.z);
    }

    /// <summary>Centres the plain children on the content's origin and sizes the content around them.</summary>
    public void UpdateScrollContent()
    {
        _scrollContent.GetLocalChildrenBounding(out Rect union);
        foreach (QRWElement child in _scrollContent.Children) UpdateScrollViewContentForElement(child);
        if (_scrollContent.ChildrenCount > 0) union = WithListSpan(union);
        union = new Rect(union.x - ContentOffsetX, union.y - ContentOffsetY, union.width + 2f * ContentOffsetX,
            union.height + 2f * ContentOffsetY);
        Vector2 centre = union.center;
        foreach (QRWElement child in _scrollContent.Children) (child.X, child.Y) = (child.X - centre.x, child.Y - centre.y);
        _scrollContent.ResizeTo(union.width, union.height);
        _scrollContent.Update();
        UpdateScrollViewContentForElement(_scrollContent);
    }

    /// <summary>Gives the element a trigger collider of its size and makes drags on it scroll this area.</summary>
    public void UpdateScrollViewContentForElement(QRWElement element)
    {
        GameObject go = element.UIGameObject!;
        float w = element.Width, h = element.Height;
        // The element's own widget, not the area's: a child given the area's size would cover its neighbours and
        // take their touches.
        if (element.Widget is { } widget && widget)
        {
            if (widget.width != 0) w = widget.width;
            if (widget.height != 0) h = widget.height;
        }
        BindForwarder(go);
        BoxCollider box = go.GetComponent<BoxCollider>() ?? go.AddComponent<BoxCollider>();
        if (element is QRWContainer)
        {
            foreach (QRWElement child in _scrollContent.Children)
            {
                foreach (BoxCollider inner in child.UIGameObject!.GetComponentsInChildren<BoxCollider>(true))
                {
                    if (!inner.GetComponent<UIDragScrollView>()) BindForwarder(inner.gameObject);
                }
            }
        }
        box.size = new Vector3(w, h, 0f);
        box.isTrigger = true;
    }

    internal void BindForwarder(GameObject go)
    {
        UIDragScrollView forwarder = go.GetComponent<UIDragScrollView>() ?? go.AddComponent<UIDragScrollView>();
        forwarder.scrollView = _scrollView;
    }

    public void LinkScrollBar()
    {
        if (!_scrollView) return;
        if (FindBar(ScrollVerticalId) is { } vertical) _scrollView!.verticalScrollBar = vertical;
        if (FindBar(ScrollHorizontalId) is { } horizontal) _scrollView!.horizontalScrollBar = horizontal;
        _scrollView!.UpdateScrollbars();
    }

    private UIScrollBar? FindBar(string? id)
    {
        if (string.IsNullOrEmpty(id) || RootWindow?.FindChild(id, true) is not { } found) return null;
        return found.UIGameObject?.GetComponent<UIScrollBar>();
    }

    public void ManageInfiniteScroll()
    {
        if (!_infiniteScroll || !_wrapContent || _scrollContent.ChildrenCount == 0) return;
        QRWElement first = _scrollContent.Children[0];
        _wrapContent!.WrapContent();
        _wrapContent.itemSize = IsHorizontal ? (int)(first.Width + ContentOffsetX) : (int)(first.Height + ContentOffsetY);
    }

    public void ManagePaging()
    {
        if (!_pagingEnabled || !_centerOnChild || _scrollContent.ChildrenCount == 0) return;
        QRWElement first = _scrollContent.Children[0];
        _centerOnChild!.nextPageThreshold = 0.8f * (IsHorizontal ? first.Width : first.Height);
    }
}
