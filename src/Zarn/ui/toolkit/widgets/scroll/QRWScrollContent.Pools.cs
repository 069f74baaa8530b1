/*
 * Builds, parks, places and collides the row elements that visible items borrow. A row request
 * goes through GetItemWindow to the pool kept for that window name; BuildWindow turns the
 * registered template into an element, and a released row is moved far out of sight by ResetWindow
 * instead of being destroyed. Templates are found from a datum by its type or by the configured
 * resolver, so _parameters has to be set before they are registered. Place then positions a
 * borrowed row from its item's offsets, and the lock methods switch row colliders off for a while
 * after a drag.
 */
using System.Collections;
using Framework.AssetManagement;
using Framework.QuorWin;
using Vexel;
using Vexel.UI;

namespace QuorWin;

public partial class QRWScrollContent
{
    private const float FarAway = 1000000f;

    /// <summary>Every element the pool of that window has made, or none.</summary>
    public IReadOnlyList<QRWElement> PooledElements(string window) =>
        _elementsPools.TryGetValue(window, out QRWElementPool? pool) ? pool.All : Array.Empty<QRWElement>();

    /// <summary>
    /// Scale and spacing are read from _parameters at this moment, so a later change of parameters
    /// does not reach an existing template. SetParameters stores the new parameters before it calls
    /// here. Registering a window again replaces its map entry, while a null type leaves the type
    /// map alone and the template is then reached by window name only.
    /// </summary>
    public QRWScrollItemTemplate RegisterTemplate(string window, Type? type)
    {
        QRWScrollItemTemplate template = new(window, ScrollElementTemplateManager.GetTemplate(window),
            _parameters?.Scale ?? Vector2.one, _parameters?.BetweenSpace ?? default);
        _templatesMap[window] = template;
        if (type != null) _templatesByType[type] = template;
        return template;
    }

    /// <summary>
    /// Looks for the datum's exact runtime type first, so a type derived from a registered one does
    /// not match and falls through to the resolver. Null means no template, and NewItem then
    /// creates an item without a window or a template size.
    /// </summary>
    private QRWScrollItemTemplate? GetTemplate(object data)
    {
        if (_templatesByType.TryGetValue(data.GetType(), out QRWScrollItemTemplate? template)) return template;
        if (_parameters?.ResolveWindow is not { } resolve) return null;
        string? window = resolve(data);
        if (window == null) return null;
        // The resolver's answer is not stored under the type, because two data of one type may
        // resolve to different windows. The template itself is registered once per window name and
        // reused.
        return _templatesMap.TryGetValue(window, out template) ? template : RegisterTemplate(window, null);
    }

    private QRWElement? GetItemWindow(string? window)
    {
        if (window == null) return null;
        if (!_elementsPools.TryGetValue(window, out QRWElementPool? pool)) pool = NewPool(window);
        return pool.Get();
    }

    // Apart from GetItemWindow, whose every call would otherwise allocate the lambdas' captured state.
    private QRWElementPool NewPool(string window)
    {
        // Joined once per pool and captured, so parking a row builds no new string.
        string parkedName = window + ".reset";
        // The template is looked up when a row is built, not when the pool is made. Reset empties
        // the template maps but keeps the pools, so a surviving pool builds new rows from whatever
        // template is registered by then.
        var pool = new QRWElementPool(() => BuildWindow(window), e => ResetWindow(e, parkedName));
        _elementsPools[window] = pool;
        return pool;
    }

    /// <exception cref="InvalidOperationException">No template of that window.</exception>
    private QRWElement BuildWindow(string window)
    {
        if (!_templatesMap.TryGetValue(window, out QRWScrollItemTemplate? template))
        {
            throw new InvalidOperationException(string.Format("Failed to find window '{0}'", window));
        }
        QRWElement element = QRWFactory.Create(template.Element);
        // The row becomes a child before its colliders are sized and bound, and it stays one while
        // pooled, so showing and hiding never changes the child list.
        AddChild(element);
        SetColliderOnItem(element);
        if (template.IsAssetLoaded) element.ResolveAsset();
        else LoadTemplateAssets(element, window);
        return element;
    }

    private void ReleaseItemWindow(string window, QRWElement element)
    {
        if (_elementsPools.TryGetValue(window, out QRWElementPool? pool)) pool.Release(element);
    }

    /// <summary>
    /// Parks a row far outside the view, across the scroll axis, so it never counts along it. It stays shown:
    /// switching rows off and on costs more than drawing them clipped away.
    /// </summary>
    private void ResetWindow(QRWElement element, string parkedName)
    {
        element.UIGameObject!.name = parkedName;
        if (_parent != null)
        {
            // A vertical list is pushed away sideways and a horizontal one downwards. Place
            // assigns both margins afresh when the row is next shown, which removes this value.
            if (IsVertical) element.LeftMargin = FarAway;
            else element.TopMargin = FarAway;
        }
        element.UpdateTransform();
    }

    private void ResetPool()
    {
        foreach (QRWElementPool pool in _elementsPools.Values) pool.ReleaseAll();
        // The items let go of their rows too; otherwise an item would still point at an element
        // that its pool can hand to another item.
        foreach (QRWScrollItem item in _visibleItems) item.Element = null;
    }

    private void LoadTemplateAssets(QRWElement element, string window)
    {
        LoadAssets(element);
        // Checked after the load, since the content may have been destroyed or its pools dropped;
        // the rows are then left unresolved and the template is not marked as loaded.
        if (IsDestroyed || !_elementsPools.TryGetValue(window, out QRWElementPool? pool)) return;
        foreach (QRWElement made in pool.All) made.ResolveAsset();
        element.ResolveAsset();
        foreach (QRWScrollItem item in _visibleItems)
        {
            if (item.Window != window) return;
            item.Element?.ResolveAsset();
        }
        _templatesMap[window].IsAssetLoaded = true;
    }

    private void Place(QRWElement element, QRWScrollItem item)
    {
        QRWAnchorPoint point = _parent!.ContentAnchorPoint;
        AnchorBitfield anchor = QRWUtils.ConvertAnchorPoint(point);
        element.Anchor = anchor;
        Vector2 space = _parameters?.BetweenSpace ?? default;
        // These are assignments, not additions, because a reused row still carries the margins of
        // its last place or the parking distance. The offsets below are then applied on top of
        // this base.
        element.LeftMargin = element.RightMargin = space.x + _parent.ContentOffsetX;
        element.TopMargin = element.BottomMargin = space.y + _parent.ContentOffsetY;
        // Bit tests, not HasFlag: it boxes until the method is optimised, and this runs per row shown.
        bool left = (anchor & AnchorBitfield.Left) != 0, right = (anchor & AnchorBitfield.Right) != 0;
        bool top = (anchor & AnchorBitfield.Top) != 0, bottom = (anchor & AnchorBitfield.Bottom) != 0;
        if (_parameters is { IsMultiLine: true })
        {
            QRWScrollItemLine line = _lines[item.Line];
            if (left) element.LeftMargin = item.OffsetX;
            else if (right) element.RightMargin = item.OffsetX;
            else element.X = item.OffsetX - line.Width / 2f + item.Width / 2f;
            if (top) element.TopMargin += item.OffsetY;
            else if (bottom) element.BottomMargin += item.OffsetY;
            else element.Y = item.OffsetY - line.Height / 2f + item.Height / 2f;
        }
        else if (IsVertical)
        {
            if (top) element.TopMargin += item.OffsetY;
            else if (bottom) element.BottomMargin += Height - item.OffsetY - item.Height;
        }
        else if (left) element.LeftMargin += item.OffsetX;
        else if (right) element.RightMargin += Width - item.OffsetX - item.Width;
    }

    internal void SetColliderOnItem(QRWElement element)
    {
        UpdateItemCollider(element);
        _parent?.BindForwarder(element.UIGameObject!);
        // Passing true includes colliders on inactive children, so parts of a row that are
        // switched on later forward their input as well.
        foreach (BoxCollider box in element.UIGameObject!.GetComponentsInChildren<BoxCollider>(true))
        {
            _parent?.BindForwarder(box.gameObject);
        }
    }

    private void UpdateItemCollider(QRWElement element)
    {
        GameObject go = element.UIGameObject!;
        BoxCollider box = go.GetComponent<BoxCollider>() ?? go.AddComponent<BoxCollider>();
        box.size = new Vector3(element.Width, element.Height, 0f);
        box.isTrigger = true;
        // Enabled is read from this content, not from the element passed in, so rows follow the
        // container's state. UpdateScrollBounds also passes the content itself, to fit its own
        // collider to the new size.
        box.enabled = Enabled;
    }

    public override void ManageEnabled()
    {
        base.ManageEnabled();
        // Runs after the base call so that this choice is the last one. With background dragging
        // off, only the content's own collider is disabled; the rows' colliders are not touched
        // here.
        if (UIGameObject!.GetComponent<BoxCollider>() is { } own && UserInteractionEnabled && !_isBackgroundDragEnabled)
        {
            own.enabled = false;
        }
    }

    /// <summary>
    /// Coroutines need a behaviour to run on, and the area's scroll view serves as that host; null
    /// while there is no parent.
    /// </summary>
    private Behaviour? LockHost => _parent?.ScrollView;

    private void ActivateLock()
    {
        if (_lockActivated) return;
        _lockActivated = true;
        SetVisibleColliders(false);
    }

    private void DeactivateLock()
    {
        if (!_lockActivated) return;
        _lockActivated = false;
        SetVisibleColliders(true);
    }

    private IEnumerator WaitForLockDeactivation()
    {
        // Waits ten frames. OnEndDragging stops a countdown still in progress and starts another,
        // so the ten frames count from the latest drag end.
        for (int i = 0; i < 10; i++) yield return null;
        // Cleared before unlocking, so the next drag end does not try to stop a countdown that is
        // already over.
        _unlockCountdown = null;
        DeactivateLock();
    }

    private void SetVisibleColliders(bool on)
    {
        foreach (QRWScrollItem item in _visibleItems)
        {
            // A visible item has no element while its delayed display is pending or when it has no
            // window. Rows shown during the lock are switched off by ShowItem instead.
            if (item.Element?.UIGameObject != null) SetColliders(item.Element, on);
        }
    }

    private static void SetColliders(QRWElement element, bool on)
    {
        foreach (BoxCollider box in element.UIGameObject!.GetComponentsInChildren<BoxCollider>(true)) box.enabled = on;
    }
}
