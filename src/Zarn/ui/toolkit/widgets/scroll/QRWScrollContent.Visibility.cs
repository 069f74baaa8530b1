/*
 * Decides which items meet the detection rectangle and gives or takes back their row elements.
 * UpdateContent refreshes sizes and the view offset, DetectVisibleItems adjusts the visible run
 * and fills the hide and show queues, and the queues are then worked off, hiding first. The first
 * display can be spread over delayed calls that take one row each from the show queue; later
 * passes show their rows at once. The visible list is kept as one unbroken run in item order,
 * which lets a scroll step look only at its ends.
 */
using Framework.Core;
using Framework.AssetManagement;
using Vexel;

namespace QuorWin;

public partial class QRWScrollContent
{
    private bool _firstDisplayRunning;
    /// <summary>
    /// Index of the next entry of _itemsToShow to handle. Updates during the delayed display append
    /// to that queue, so the index stays valid.
    /// </summary>
    private int _firstDisplayNext;

    /// <summary>Refreshes the view offset and shows or hides the rows that entered or left the view.</summary>
    public void UpdateContent()
    {
        if (_parent == null) return;
        // The size is chosen by the same test as in ComputePanelBounds, which stored _parentSize;
        // a different fallback here would make the two unequal and redo the layout on every call.
        Vector2 size = _parent.Panel is { baseClipRegion.width: > 0f } panel
            ? new Vector2(panel.baseClipRegion.width, panel.baseClipRegion.height)
            : new Vector2(_parent.Width, _parent.Height);
        if (size != _parentSize) UpdateScrollBounds();
        // Has to follow UpdateScrollBounds, since the offset depends on the content's Width and
        // Height, and has to precede the visibility tests, which read it.
        UpdateItemsBounds();
        UpdateVisibleItems();
    }

    /// <summary>Drops every visible row and finds the visible run again from the start.</summary>
    public void ResetVisibleItems()
    {
        UpdateItemsBounds();
        // An item that is still in view is queued for hiding here and for showing again below.
        // UpdateVisibleItems hides first, so its old row is given back before a row is bound to it
        // anew.
        for (int i = _visibleItems.Count - 1; i >= 0; i--) Leave(_visibleItems[i]);
        _visibleItems.Clear();
        MakeFirstIntersectingVisible();
        UpdateVisibleItems();
    }

    private void UpdateVisibleItems()
    {
        DetectVisibleItems();
        // Hiding before showing also puts the freed rows back in their pools in time for the items
        // that enter in the same pass.
        foreach (QRWScrollItem item in _itemsToHide) HideItem(item);
        _itemsToHide.Clear();
        if (_visibleItems.Count > 0) ShowVisibleItems();
    }

    /// <summary>Walks outward from the current visible run; searches the list only when nothing is visible.</summary>
    private void DetectVisibleItems()
    {
        if (_items.Count == 0) return;
        // Runs backwards so that RemoveAt does not shift entries still to be checked.
        for (int i = _visibleItems.Count - 1; i >= 0; i--)
        {
            if (Intersects(_visibleItems[i])) continue;
            Leave(_visibleItems[i]);
            _visibleItems.RemoveAt(i);
        }
        if (_visibleItems.Count == 0 && !MakeFirstIntersectingVisible()) return;
        // Extends the run from both ends and stops at the first item outside. If items 4 to 8 were
        // visible and the view moves down by one item, 4 is dropped above and the second loop adds
        // 9. A jump that leaves none of the old run in view starts from the search instead.
        for (QRWScrollItem? at = _visibleItems[0].PreviousItem; at != null && Intersects(at); at = at.PreviousItem)
        {
            Enter(at);
            _visibleItems.Insert(0, at);
        }
        for (QRWScrollItem? at = _visibleItems[^1].NextItem; at != null && Intersects(at); at = at.NextItem)
        {
            Enter(at);
            _visibleItems.Add(at);
        }
    }

    /// <summary>
    /// Adds just the first match in list order; the caller grows the run from it. The scan starts
    /// at item 0, so its cost rises with the distance scrolled.
    /// </summary>
    private bool MakeFirstIntersectingVisible()
    {
        foreach (QRWScrollItem item in _items)
        {
            if (!Intersects(item)) continue;
            Enter(item);
            _visibleItems.Add(item);
            return true;
        }
        return false;
    }

    private bool Intersects(QRWScrollItem item)
    {
        // Item bounds are brought up to date only when tested, so the stored bounds of an item
        // outside the run may belong to an older offset.
        item.UpdateBounds(_offset);
        return item.Overlaps(_panelBounds);
    }

    /// <summary>
    /// Only marks and queues the item; its row is bound later, so a visible item can be without an
    /// element for a time.
    /// </summary>
    private void Enter(QRWScrollItem item)
    {
        item.IsVisible = true;
        _itemsToShow.Add(item);
    }

    private void Leave(QRWScrollItem item)
    {
        item.IsVisible = false;
        _itemsToHide.Add(item);
    }

    private void ShowVisibleItems()
    {
        if (_parent is { UseOptimisation: true } && FirstDisplay && DisplayDelay > 0f)
        {
            StartFirstDisplay();
            return;
        }
        foreach (QRWScrollItem item in _itemsToShow)
        {
            // An item can be queued more than once, by leaving and entering again before it is
            // shown. The element test keeps it from taking a second row from the pool.
            if (item.IsVisible && item.Element == null) ShowItem(item);
        }
        FinishDisplay();
    }

    /// <summary>
    /// Shows the queued rows one per delayed call. An update arriving meanwhile only adds to the queue: restarting
    /// on every update would never finish when the area updates every frame.
    /// </summary>
    private void StartFirstDisplay()
    {
        if (_firstDisplayRunning) return;
        _firstDisplayRunning = true;
        delayedDisplayInvoker ??= new Invoker("QRWScrollContent - " + this);
        delayedDisplayInvoker.KillAll();
        // Rows already given out go back to their pools, and the queued items drop their
        // references, so the delayed run starts with none of them holding an element.
        ResetPool();
        foreach (QRWScrollItem item in _itemsToShow) item.Element = null;
        _firstDisplayNext = 0;
        delayedDisplayInvoker.Invoke(DisplayDelay, ShowNextDelayed);
    }

    private void ShowNextDelayed()
    {
        // StopFirstDisplay clears the flag, so a call that still arrives after a reset does
        // nothing.
        if (IsDestroyed || !_firstDisplayRunning) return;
        while (_firstDisplayNext < _itemsToShow.Count)
        {
            QRWScrollItem item = _itemsToShow[_firstDisplayNext++];
            // Rows that left the view meanwhile are skipped, not shown late.
            if (!item.IsVisible || item.Element != null) continue;
            ShowItem(item);
            // The next call is scheduled only after a row was shown, so skipped entries cost no
            // delay. Ten rows take ten calls, and one more finds the queue used up and finishes.
            delayedDisplayInvoker!.Invoke(DisplayDelay, ShowNextDelayed);
            return;
        }
        _firstDisplayRunning = false;
        FinishDisplay();
    }

    private void StopFirstDisplay()
    {
        delayedDisplayInvoker?.KillAll();
        _firstDisplayRunning = false;
    }

    /// <summary>
    /// Ends the first display for good unless FirstDisplay is set again, so later rows appear
    /// without delay. HasLoadedFirstDisplay also lets QRWScrollAreaUpdater refresh the content
    /// while the area moves.
    /// </summary>
    private void FinishDisplay()
    {
        FirstDisplay = false;
        HasLoadedFirstDisplay = true;
        _itemsToShow.Clear();
    }

    private void ShowItem(QRWScrollItem item)
    {
        // An item without a window still counts as visible and keeps its place in the run, but
        // gets no row.
        if (item.Window == null) return;
        QRWElement element = GetItemWindow(item.Window)!;
        item.Element = element;
        element.Id = item.Window;
        element.Visible = true;
        element.Tag = _parameters?.SetTag?.Invoke(item.Data!);
        // The row may be bound to another object than the item's datum, while the tag and the
        // index lookups keep using the datum itself.
        object? data = _parameters?.ResolveData is { } resolve ? resolve(item.Data!) : item.Data;
        element.BindData(data);
        element.Update();
        // The flag belongs to the item, so showing the same item again skips the load, but the row
        // is still resolved because it may last have served another item.
        if (!item.IsAssetLoaded) LoadAssets(element);
        element.ResolveAsset();
        item.IsAssetLoaded = true;
        element.UpdateUIWidgets();
        Place(element, item);
        element.UpdateTransform();
        // A row that scrolls in during the lock must match the others, whose colliders
        // ActivateLock has already switched off.
        if (_lockActivated && _parameters is { LockWhenMoving: true }) SetColliders(element, false);
    }

    private void HideItem(QRWScrollItem item)
    {
        if (item.Element is not { } element) return;
        // To the row's script this is the end of the row, though the element lives on in its pool.
        element.OnBeforeDestroy();
        element.OnDestroy();
        // Window is not null here, because ShowItem assigns an element only to items that have
        // one.
        ReleaseItemWindow(item.Window!, element);
        item.Element = null;
    }

    private void LoadAssets(QRWElement element)
    {
        // Both buffers are shared by every call and cleared first, so a row costs no new
        // collection. The set removes duplicate names before they are copied to the list passed to
        // the asset manager.
        _assetScratch.Clear();
        element.GetRequiredAssets(_assetScratch);
        if (_assetScratch.Count == 0) return;
        _assetList.Clear();
        _assetList.AddRange(_assetScratch);
        AssetManager.Instance?.GetAsset(_assetList, true);
    }
}
