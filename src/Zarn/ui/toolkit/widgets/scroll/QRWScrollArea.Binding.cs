/*
 * Binds data to the scroll area and lays out its children. BindData hands the list either to the
 * recycling content or to linked groups, of which the first two load at once and later ones as
 * LoadNextGroup sees the newest come into view. Each loaded group calls OnLoadGroupFinished, which
 * lays out all the content's children again through ReorganizeOld. Group bounds follow the panel
 * only when UpdateGroupsScrollOffset runs, so it has to precede LoadNextGroup after a scroll.
 */
using System.Collections;
using Framework.QuorWin;
using Vexel;

namespace QuorWin;

public partial class QRWScrollArea
{
    /// <exception cref="ArgumentNullException">No window id.</exception>
    public void BindData(object? data, Type type, string? windowId)
    {
        if (string.IsNullOrEmpty(windowId)) throw new ArgumentNullException(nameof(windowId));
        var info = new ScrollElementInfo();
        info.AddTemplate(type, windowId);
        BindData(data, info);
    }

    /// <summary>Shows a list (or one datum) by the configuration; null reuses the previous binding's.</summary>
    /// <exception cref="ArgumentException">No configuration given and none from an earlier binding.</exception>
    public void BindData(object? data, ScrollElementInfo? info)
    {
        base.BindData(data);
        DropListSpan();
        if (info == null && _scrollElementInfo == null)
        {
            throw new ArgumentException("Template info cannot be null", nameof(info));
        }
        _scrollElementInfo = info ?? _scrollElementInfo!;
        // Made anew for each binding and before the groups, which take their templates and sizes
        // from the host.
        _template = new ScrollElementTemplateManager(_scrollElementInfo);
        // Data that is not an IList, such as a string, becomes a single entry. Null becomes one
        // null entry, which Build rejects with an ArgumentException in the plain mode.
        IList list = data as IList ?? new List<object?> { data };
        if (UseOptimisation) _scrollContent.SetContent(list, _scrollElementInfo);
        else
        {
            (_groups, _nextGroupToLoad) = (new List<ScrollElementGroup>(), null);
            // Build calls OnLoadGroupFinished before its result is assigned, so during those first
            // layouts _groups is still the empty list set above.
            if (list.Count == 0) return;
            (_groups, _nextGroupToLoad) = ScrollElementGroups.Build(this, list, OnLoadGroupFinished);
        }
        UpdateContentAnchorPoint(true);
    }

    public void LoadGroup(ScrollElementGroup? group) => group?.StartInitialize(OnLoadGroupFinished);

    public void OnLoadGroupFinished()
    {
        ScrollElementInfo info = _scrollElementInfo ?? new ScrollElementInfo();
        ReorganizeOld(_contentAnchorPoint, info.BetweenSpace, info.IncludeElementWidth, info.IncludeElementHeight);
    }

    public void UpdateGroupsScrollOffset()
    {
        Vector2 clip = _panel ? _panel!.clipOffset : default;
        foreach (ScrollElementGroup group in _groups) group.UpdateScrollOffset(clip.x, clip.y);
    }

    public void LoadNextGroup()
    {
        // _nextGroupToLoad is the last group started, not the one waiting. After Build it is the
        // second group; once that overlaps the panel, the field moves to the third, which is then
        // loaded. A call advances one group at most, and null ends the loading.
        if (_nextGroupToLoad == null || !_nextGroupToLoad.Overlaps(_panelBounds)) return;
        _nextGroupToLoad = _nextGroupToLoad.NextGroup;
        if (_nextGroupToLoad is { IsFullyLoaded: false }) LoadGroup(_nextGroupToLoad);
    }

    public void Reorganize() => Reorganize(default, _contentAnchorPoint);

    public void Reorganize(Vector2 spaceBetweenElements) => Reorganize(spaceBetweenElements, _contentAnchorPoint);

    /// <summary>Lays the plain children one after another along the scroll axis, keeping the scroll ratio.</summary>
    public void Reorganize(Vector2 spaceBetweenElements, QRWAnchorPoint listStartingPoint)
    {
        DropListSpan();
        // Read before the children move and the content is resized, since the same ratio is
        // applied again at the end.
        float ratio = Math.Clamp(ScrollRatio, 0f, 1f);
        float x = ContentOffsetX, y = ContentOffsetY;
        List<QRWElement> children = _scrollContent.Children;
        for (int i = 0; i < children.Count; i++)
        {
            QRWElement child = children[i];
            Rect r = child.GetLocalBounding(RealXScale, RealYScale);
            child.Anchor = AnchorBitfield.None;
            (child.X, child.Y) = (child.X - r.center.x, child.Y - r.center.y);
            bool last = i == children.Count - 1;
            if (ScrollMovement == QRWScrollMovement.Vertical)
            {
                // The centre was subtracted above, so half the height puts the child's near edge
                // at the cursor. A child at Y 0 with centre 20 and height 40 gets -20 + 10 + 20 =
                // 10 for a cursor of 10, and the cursor moves on to 50 plus spacing.
                child.Y += y + r.height / 2f;
                y += r.height + (last ? 0f : spaceBetweenElements.y);
            }
            else if (ScrollMovement == QRWScrollMovement.Horizontal)
            {
                child.X += x + r.width / 2f;
                x += r.width + (last ? 0f : spaceBetweenElements.x);
            }
            child.Update();
        }
        // The cursors began at the content offset, so adding it again leaves the same margin at
        // the far end.
        _scrollContent.ResizeTo(x + ContentOffsetX, y + ContentOffsetY);
        _scrollContent.Update();
        _contentAnchorPoint = listStartingPoint;
        UpdateContentAnchorPoint(true);
        if (IsHorizontal) ScrollToRatioH(ratio);
        else ScrollToRatioV(ratio);
    }

    /// <summary>Lays children by margins at a fixed pitch, or one after another with the include flags.</summary>
    public void ReorganizeOld(
        QRWAnchorPoint listStartingPoint,
        Vector2 spaceBetweenElements,
        bool includeElementWidth,
        bool includeElementHeight)
    {
        DropListSpan();
        float w = 0f, h = 0f;
        AnchorBitfield anchor = QRWUtils.ConvertAnchorPoint(listStartingPoint);
        List<QRWElement> children = _scrollContent.Children;
        for (int i = 0; i < children.Count; i++)
        {
            QRWElement child = children[i];
            child.Anchor = anchor;
            // Spacing alone gives the pitch unless an include flag adds the sizes so far. With
            // spacing 10, offset 5 and unscaled children 40 high, the vertical margins are 5, 15,
            // 25 without the flag and 5, 55, 105 with it.
            child.LeftMargin = child.RightMargin = spaceBetweenElements.x * i + ContentOffsetX;
            child.BottomMargin = child.TopMargin = spaceBetweenElements.y * i + ContentOffsetY;
            if (includeElementWidth) (child.LeftMargin, child.RightMargin) = (child.LeftMargin + w, child.RightMargin + w);
            else w = MathF.Max(w, child.Width);
            if (includeElementHeight) (child.TopMargin, child.BottomMargin) = (child.TopMargin + h, child.BottomMargin + h);
            else h = MathF.Max(h, child.Height);
            child.Update();
            Vector3 scale = child.UIGameObject!.transform.localScale;
            // With the flag, w is a running sum for the next child, so it grows only after this
            // child is placed; without it, w is the widest child.
            if (includeElementWidth) w += child.Width * scale.x;
            if (includeElementHeight) h += child.Height * scale.y;
        }
        _scrollContent.ResizeTo(w + ContentOffsetX, h + ContentOffsetY);
        _scrollContent.Update();
        _contentAnchorPoint = listStartingPoint;
        UpdateContentAnchorPoint(true);
    }
}
