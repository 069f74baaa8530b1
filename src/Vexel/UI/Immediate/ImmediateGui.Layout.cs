namespace Vexel.UI.Immediate;

public sealed partial class ImmediateGui
{
    /// <summary>Layout units between the screen's edge and the first control.</summary>
    public const float Margin = 8f;

    /// <summary>Layout units a scroll view moves per notch of the mouse wheel.</summary>
    public const float WheelStep = 40f;

    /// <summary>The height of a scroll view given no height option, in layout units.</summary>
    public const float DefaultViewHeight = 200f;

    private Group[] _groups = new Group[8];
    private int _depth;
    private float[] _contentHeights = new float[4];
    private int _scrolls;

    // One open group. Positions are the top-left corner in the root's layout units, y up.
    private struct Group
    {
        public bool Horizontal;
        public float X, Y, CursorX, CursorY, Width, Extent;
        public int FlexibleFrom;
        public bool IsScroll;
        public Rect View;
        public int ScrollIndex;
    }

    /// <summary>Starts a row: the controls until <see cref="EndHorizontal"/> go left to right.</summary>
    public void BeginHorizontal()
    {
        if (!isInPass) return;
        ref Group parent = ref _groups[_depth - 1];
        Vector2 at = parent.Horizontal ? new Vector2(parent.CursorX, parent.Y) : new Vector2(parent.X, parent.CursorY);
        Push(new Group
        {
            Horizontal = true, X = at.x, Y = at.y, CursorX = at.x, CursorY = at.y, Width = parent.Width,
            FlexibleFrom = -1,
        });
    }

    /// <summary>In a row, pushes the controls after it to the row's right end.</summary>
    public void FlexibleSpace()
    {
        if (!isInPass) return;
        ref Group group = ref _groups[_depth - 1];
        if (group.Horizontal && group.FlexibleFrom < 0) group.FlexibleFrom = _used;
    }

    /// <summary>Ends the row begun last; a call without an open row does nothing.</summary>
    public void EndHorizontal()
    {
        if (!isInPass || _depth < 2 || !_groups[_depth - 1].Horizontal) return;
        Group row = _groups[--_depth];
        float used = row.CursorX > row.X ? row.CursorX - row.X - Spacing : 0f;
        float width = used;
        if (row.FlexibleFrom >= 0)
        {
            float shift = MathF.Max(0f, row.Width - used);
            for (int i = row.FlexibleFrom; i < _used; i++) _pool[i].Shift(shift);
            width = MathF.Max(used, row.Width);
        }
        Reserve(new Vector2(width, row.Extent));
    }

    /// <summary>
    /// Starts a scroll view of the given size (a zero option: the available width, <see cref="DefaultViewHeight"/>)
    /// showing the controls until <see cref="EndScrollView"/> from position (layout units scrolled down, 0 at the
    /// top). The mouse wheel over the view moves it within its content; returns the position to pass back next
    /// frame. Controls not wholly inside the view are hidden.
    /// </summary>
    public Vector2 BeginScrollView(Vector2 position, ImmediateOption width, ImmediateOption height)
    {
        if (!isInPass) return position;
        ref Group parent = ref _groups[_depth - 1];
        Vector2 size = Size(new Vector2(parent.Width, DefaultViewHeight), width, height);
        Vector2 at = Reserve(size);
        int index = _scrolls++;
        if (index == _contentHeights.Length) Array.Resize(ref _contentHeights, index * 2);
        var view = new Rect(at.x, at.y - size.y, size.x, size.y);
        position = Scrolled(position, view, _contentHeights[index]);
        Push(new Group
        {
            X = at.x, Y = at.y + position.y, CursorX = at.x, CursorY = at.y + position.y, Width = size.x,
            FlexibleFrom = -1, IsScroll = true, View = view, ScrollIndex = index,
        });
        return position;
    }

    /// <summary>Ends the scroll view begun last; a call without one open does nothing.</summary>
    public void EndScrollView()
    {
        if (!isInPass || _depth < 2 || !_groups[_depth - 1].IsScroll) return;
        Group scroll = _groups[--_depth];
        _contentHeights[scroll.ScrollIndex] = MathF.Max(0f, scroll.Y - scroll.CursorY - Spacing);
    }

    private void BeginPass()
    {
        isInPass = true;
        controlsEnabled = true;
        _used = 0;
        _scrolls = 0;
        _depth = 0;
        Vector2 layout = _root ? _root!.layoutSize : new Vector2(Screen.width, Screen.height);
        float left = -layout.x / 2f + Margin, top = layout.y / 2f - Margin;
        Push(new Group { X = left, Y = top, CursorX = left, CursorY = top, Width = layout.x - 2f * Margin,
            FlexibleFrom = -1 });
    }

    private void EndPass()
    {
        for (int i = 0; i < _used; i++) _pool[i].Apply();
        for (int i = _used; i < _pool.Count; i++)
        {
            _pool[i].SetShown(false);
            _pool[i].Click.Clear();
        }
        _depth = 0;
        isInPass = false;
    }

    private void Push(Group group)
    {
        if (_depth == _groups.Length) Array.Resize(ref _groups, _depth * 2);
        _groups[_depth++] = group;
    }

    // Where the next control of that size goes in the open group, which then moves on past it.
    private Vector2 Reserve(Vector2 size)
    {
        ref Group group = ref _groups[_depth - 1];
        if (group.Horizontal)
        {
            var at = new Vector2(group.CursorX, group.Y);
            group.CursorX += size.x + Spacing;
            group.Extent = MathF.Max(group.Extent, size.y);
            return at;
        }
        var below = new Vector2(group.X, group.CursorY);
        group.CursorY -= size.y + Spacing;
        group.Extent = MathF.Max(group.Extent, size.x);
        return below;
    }

    // The innermost scroll view hides what does not lie wholly inside it.
    private bool Clip(ImmediateControl control)
    {
        for (int i = _depth - 1; i >= 0; i--)
        {
            if (!_groups[i].IsScroll) continue;
            Rect view = _groups[i].View, rect = control.Rect;
            bool inside = rect.yMin >= view.yMin - 0.5f && rect.yMax <= view.yMax + 0.5f;
            control.SetShown(inside);
            return inside;
        }
        control.SetShown(true);
        return true;
    }

    private Vector2 Scrolled(Vector2 position, Rect view, float contentHeight)
    {
        float wheel = Engine.Input.mouseScrollDelta.y;
        if (wheel != 0f && view.Contains(PointerInLayout())) position.y -= wheel * WheelStep;
        position.y = Math.Clamp(position.y, 0f, MathF.Max(0f, contentHeight - view.height));
        return position;
    }

    private Vector2 PointerInLayout()
    {
        Vector2 screen = Engine.Interface.pointerPosition;
        float ppu = _root ? _root!.pixelsPerUnit : 1f;
        return new Vector2((screen.x - Engine.RenderBackend.Width / 2f) / ppu,
            (screen.y - Engine.RenderBackend.Height / 2f) / ppu);
    }
}
