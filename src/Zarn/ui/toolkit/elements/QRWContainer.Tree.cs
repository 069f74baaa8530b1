/*
 * Makes a container act on its whole subtree: state changes, frame updates, asset calls and script
 * events reach the container and then its children, and nested containers repeat this through the
 * same overrides. Where an override calls the base, the base goes first, except in Destroy, which
 * takes the children down before the container itself. The bounding methods work the other way,
 * merging the children's rectangles upwards into one.
 */
using Vexel;

namespace QuorWin;

public partial class QRWContainer
{
    public override QRWContainer? RootWindow
    {
        get => base.RootWindow;
        set
        {
            base.RootWindow = value;
            // Children receive the assigned value, not this container, so a nested container and
            // its descendants share the outer window's root.
            foreach (QRWElement child in Children) child.RootWindow = value;
        }
    }

    /// <summary>While the container animates its children stay switched off.</summary>
    public override bool UserInteractionEnabled
    {
        get => base.UserInteractionEnabled;
        set
        {
            base.UserInteractionEnabled = value;
            // The children's flag is worked out only when this setter runs, so a change of
            // IsAnimating reaches them through another assignment. The container's own flag keeps
            // the plain value.
            foreach (QRWElement child in Children) child.UserInteractionEnabled = value && !IsAnimating;
        }
    }

    public override void DoUpdate()
    {
        base.DoUpdate();
        foreach (QRWElement child in Children) child.DoUpdate();
    }

    public override void UpdateTransform()
    {
        base.UpdateTransform();
        foreach (QRWElement child in Children) child.UpdateTransform();
    }

    public override void UpdateUIWidgets()
    {
        foreach (QRWElement child in Children) child.UpdateUIWidgets();
    }

    public override void ResetSize()
    {
        base.ResetSize();
        foreach (QRWElement child in Children) child.ResetSize();
    }

    public override void OnInit(bool force)
    {
        base.OnInit(force);
        foreach (QRWElement child in Children) child.OnInit(force);
    }

    public override object? CallEventImpl(string eventName, object?[] args)
    {
        // The caller gets only the container's own result; what the children return is dropped.
        object? result = base.CallEventImpl(eventName, args);
        foreach (QRWElement child in Children) child.CallEventImpl(eventName, args);
        return result;
    }

    public override void GetRequiredAssets(HashSet<string> assets)
    {
        foreach (QRWElement child in Children) child.GetRequiredAssets(assets);
    }

    public override void ResolveAsset()
    {
        foreach (QRWElement child in Children) child.ResolveAsset();
    }

    public override void ReleaseAsset()
    {
        foreach (QRWElement child in Children) child.ReleaseAsset();
    }

    /// <summary>A window root passes the data to its direct children; a nested container keeps it.</summary>
    public override void BindData(object? data)
    {
        base.BindData(data);
        if (Parent != null || RootWindow != this) return;
        // Loops over a copy, so binding may add or remove children without breaking the
        // enumeration.
        foreach (QRWElement child in Children.ToArray()) child.BindData(data);
    }

    /// <summary>
    /// Children go last to first, then the container itself. A child container goes through the window manager,
    /// so one that is an open window (a window opened inside another) also leaves the stack and the open list.
    /// </summary>
    public override void Destroy()
    {
        OnBeforeDestroy();
        QRWWindowManager? windows = QRWWindowManager.Instance;
        for (int i = Children.Count - 1; i >= 0; i--)
        {
            // Destroying one child may remove others too: if the list shrinks from 3 to 1 at index
            // 2, index 1 is skipped and index 0 is still handled.
            if (i >= Children.Count) continue;
            QRWElement child = Children[i];
            if (child is QRWContainer container && windows != null) windows.CloseWindow(container, null, true);
            else child.Destroy();
        }
        Children.Clear();
        base.Destroy();
    }

    public bool GetChildrenBounding(out Rect bound, float offsetX, float offsetY, float scaleX, float scaleY)
    {
        bound = default;
        if (Children.Count == 0) return false;
        // Starts from the first child, because starting from the empty rectangle would pull the
        // origin into the union.
        bound = Children[0].GetBounding(offsetX, offsetY, scaleX, scaleY);
        for (int i = 1; i < Children.Count; i++)
        {
            bound = Union(bound, Children[i].GetBounding(offsetX, offsetY, scaleX, scaleY));
        }
        return true;
    }

    public bool GetLocalChildrenBounding(out Rect bound)
    {
        bound = default;
        if (Children.Count == 0) return false;
        bound = Children[0].GetLocalBounding(RealXScale, RealYScale);
        for (int i = 1; i < Children.Count; i++)
        {
            bound = Union(bound, Children[i].GetLocalBounding(RealXScale, RealYScale));
        }
        return true;
    }

    public override Rect GetBounding(float offsetX, float offsetY, float scaleX, float scaleY)
    {
        Rect own = base.GetBounding(0f, 0f, scaleX, scaleY);
        // Adds its own position to the offset, so nesting accumulates: X = 10 under offset 5 hands
        // the children 15.
        bool any = GetChildrenBounding(out Rect children, X + offsetX, Y + offsetY, scaleX, scaleY);
        return any ? Union(own, children) : own;
    }

    public override Rect GetLocalBounding(float parentRealScaleX, float parentRealScaleY)
    {
        Rect own = base.GetLocalBounding(parentRealScaleX, parentRealScaleY);
        if (!GetLocalChildrenBounding(out Rect children)) return own;
        // The children's rectangle is taken as relative to the centre of this one. With own (10,
        // 20, 100, 40) the centre is (60, 40), so children at (-70, -10, 40, 20) move to (-10, 30,
        // 40, 20), and the union is (-10, 20, 120, 40).
        float centreX = own.x + own.width * 0.5f, centreY = own.y + own.height * 0.5f;
        var shifted = new Rect(children.x + centreX, children.y + centreY, children.width, children.height);
        return Union(own, shifted);
    }

    private static Rect Union(Rect a, Rect b)
    {
        // The result also covers any gap between the two: (0, 0, 10, 10) and (20, 5, 10, 10) give
        // (0, 0, 30, 15).
        float xMin = MathF.Min(a.xMin, b.xMin), yMin = MathF.Min(a.yMin, b.yMin);
        return new Rect(xMin, yMin, MathF.Max(a.xMax, b.xMax) - xMin, MathF.Max(a.yMax, b.yMax) - yMin);
    }
}
