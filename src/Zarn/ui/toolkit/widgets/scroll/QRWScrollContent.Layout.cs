using System.Collections;
using Vexel;

namespace QuorWin;

public partial class QRWScrollContent
{
    /// <summary>The sum of the sizes along the scroll axis of the items before the index.</summary>
    public float GetItemOffset(int index)
    {
        float sum = 0f;
        for (int i = 0; i < index && i < _items.Count; i++) sum += IsVertical ? _items[i].Height : _items[i].Width;
        return sum;
    }

    // An item of the data's template and size, not yet linked or placed.
    private QRWScrollItem NewItem(object? data, int index)
    {
        QRWScrollItemTemplate? template = data == null ? null : GetTemplate(data);
        var item = new QRWScrollItem(data, template?.Window) { Index = index };
        if (template != null) (item.Width, item.Height) = (template.Width, template.Height);
        return item;
    }

    private void InsertItemInternal(int index, object? data)
    {
        QRWScrollItem item = NewItem(data, index);
        if (index < _items.Count)
        {
            QRWScrollItem at = _items[index];
            item.PreviousItem = at.PreviousItem;
            if (item.PreviousItem != null) item.PreviousItem.NextItem = item;
            item.NextItem = at;
        }
        else if (index > 0)
        {
            item.PreviousItem = _items[index - 1];
            item.PreviousItem.NextItem = item;
        }
        if (item.NextItem != null) item.NextItem.PreviousItem = item;
        _items.Insert(index, item);
        Renumber(index);
        RefreshLines(index);
        UpdateItemsOffsetFromIndex(index);
        item.UpdateBounds(default);
    }

    /// <summary>
    /// Adds the data at the end, then lays the lines and offsets out once from the first new item: laying out
    /// after each one would walk the whole line again per item. Places every item exactly as one-by-one
    /// insertions at the end would.
    /// </summary>
    private void AppendItems(IList data)
    {
        int start = _items.Count;
        QRWScrollItem? previous = start > 0 ? _items[start - 1] : null;
        foreach (object? datum in data)
        {
            QRWScrollItem item = NewItem(datum, _items.Count);
            item.PreviousItem = previous;
            if (previous != null) previous.NextItem = item;
            _items.Add(item);
            previous = item;
        }
        if (_items.Count == start) return;
        RefreshLines(start);
        UpdateItemsOffsetFromIndex(start);
        for (int i = start; i < _items.Count; i++) _items[i].UpdateBounds(default);
    }

    private bool RemoveItemInternal(object? data)
    {
        int index = GetItemIndex(data);
        if (index < 0) return false;
        QRWScrollItem item = _items[index];
        if (item.PreviousItem != null) item.PreviousItem.NextItem = item.NextItem;
        if (item.NextItem != null) item.NextItem.PreviousItem = item.PreviousItem;
        if (item.IsVisible)
        {
            // A visible item leaving the list gives its row back now; the run is rebuilt afterwards.
            item.IsVisible = false;
            _visibleItems.Remove(item);
            HideItem(item);
        }
        _items.RemoveAt(index);
        Renumber(index);
        RefreshLines(index);
        UpdateItemsOffsetFromIndex(index);
        return true;
    }

    private void Renumber(int from)
    {
        for (int i = from; i < _items.Count; i++) _items[i].Index = i;
    }

    /// <summary>Rebuilds the lines from the one holding the item at the index.</summary>
    private void RefreshLines(int itemIndex)
    {
        int start = 0;
        if (itemIndex >= 0 && itemIndex < _items.Count)
        {
            for (QRWScrollItem? at = _items[itemIndex]; at != null; at = at.PreviousItem)
            {
                if (at.Line < 0) continue;
                start = at.Line;
                break;
            }
        }
        int first = start == 0 ? 0 : _items.FindIndex(i => i.Line == start);
        if (first < 0) (start, first) = (0, 0);
        if (start < _lines.Count) _lines.RemoveRange(start, _lines.Count - start);
        var line = new QRWScrollItemLine { Index = start };
        _lines.Add(line);
        bool multi = _parameters is { IsMultiLine: true }, horizontal = !IsVertical;
        for (int i = first; i < _items.Count; i++)
        {
            QRWScrollItem item = _items[i];
            if (multi && line.ItemCount > 0 && WillLineExceed(line, item))
            {
                line = new QRWScrollItemLine { Index = line.Index + 1 };
                _lines.Add(line);
            }
            line.AddItem(item, horizontal);
        }
        UpdateLinesOffset();
    }

    private bool WillLineExceed(QRWScrollItemLine line, QRWScrollItem? item)
    {
        if (item == null) return false;
        return IsVertical ? _panelBounds.width < line.Width + item.Width : _panelBounds.height < line.Height + item.Height;
    }

    private void UpdateLinesOffset()
    {
        for (int i = 1; i < _lines.Count; i++)
        {
            QRWScrollItemLine previous = _lines[i - 1], line = _lines[i];
            if (IsVertical) (line.OffsetX, line.OffsetY) = (0f, previous.OffsetY + previous.Height);
            else (line.OffsetX, line.OffsetY) = (previous.OffsetX + previous.MaxWidth, 0f);
        }
    }

    private void UpdateItemsOffsetFromIndex(int startIndex)
    {
        bool multi = _parameters is { IsMultiLine: true };
        for (int i = startIndex; i < _items.Count; i++)
        {
            QRWScrollItem item = _items[i];
            QRWScrollItem? previous = item.PreviousItem;
            if (previous == null) (item.OffsetX, item.OffsetY) = (0f, 0f);
            else if (multi)
            {
                if (item.Line < 0) return;
                PlaceInLine(item, previous);
            }
            else if (IsVertical) item.OffsetY = previous.OffsetY + previous.Height;
            else item.OffsetX = previous.OffsetX + previous.Width;
        }
    }

    private void PlaceInLine(QRWScrollItem item, QRWScrollItem previous)
    {
        QRWScrollItemLine line = _lines[item.Line];
        QRWScrollItemLine? before = item.Line > 0 ? _lines[item.Line - 1] : null;
        bool firstOfLine = line.FirstItem == item.Index;
        if (IsVertical)
        {
            item.OffsetX = firstOfLine ? 0f : previous.OffsetX + previous.Width;
            item.OffsetY = before == null ? 0f : before.OffsetY + before.MaxHeight;
        }
        else
        {
            item.OffsetY = firstOfLine ? 0f : previous.OffsetY + previous.Height;
            item.OffsetX = before == null ? 0f : before.OffsetX + before.MaxWidth;
        }
    }

    private void ComputeScrollContentSize()
    {
        float w = 0f, h = 0f;
        if (_parameters is null or { IsMultiLine: true })
        {
            foreach (QRWScrollItemLine line in _lines) (w, h) = (w + line.Width, h + line.Height);
        }
        else
        {
            foreach (QRWScrollItem item in _items) (w, h) = (w + item.Width, h + item.Height);
        }
        if (IsVertical) (Width, Height) = (_panelBounds.width, h);
        else (Width, Height) = (w, _panelBounds.height);
    }

    private void ComputePanelBounds()
    {
        float pw = _parent!.Width, ph = _parent.Height;
        // Before the area's first layout pass the panel has no size yet; the area's declared size stands in.
        if (_parent.Panel is { baseClipRegion.width: > 0f } panel)
        {
            (pw, ph) = (panel.baseClipRegion.width, panel.baseClipRegion.height);
        }
        _parentSize = new Vector2(pw, ph);
        if (_parameters == null)
        {
            _panelBounds = new Rect(0f, 0f, pw, ph);
            return;
        }
        float w = pw, h = ph;
        if (IsVertical) h *= _parameters.DetectZoneScale;
        else w *= _parameters.DetectZoneScale;
        _panelBounds = new Rect(-(w - pw) / 2f, -(h - ph) / 2f, w, h);
    }

    private void UpdateScrollBounds()
    {
        if (_parent == null) return;
        ComputePanelBounds();
        ComputeScrollContentSize();
        UpdateItemCollider(this);
        UpdateTransform();
    }

    /// <summary>
    /// Recomputes the view offset from the area's size, the content's size and the clip offset. Item bounds follow
    /// it where they are tested (<see cref="Intersects"/>), so a frame costs the visible run, not the whole list.
    /// </summary>
    private void UpdateItemsBounds()
    {
        if (_parent == null) return;
        Vector2 clip = _parent.Panel is { } panel ? panel.clipOffset : default;
        _offset = new Vector2(-((_parent.Width - Width) / 2f - clip.x), -((_parent.Height - Height) / 2f + clip.y));
    }
}
