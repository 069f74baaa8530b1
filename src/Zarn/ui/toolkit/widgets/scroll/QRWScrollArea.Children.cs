using System.Collections;
using Framework.QuorWin;
using Vexel;

namespace QuorWin;

public partial class QRWScrollArea
{
    /// <summary>Null while the content does not exist yet (during the container's own construction).</summary>
    public override QRWElement? AddChild(QRWElementModel model)
    {
        if (_scrollContent == null) return null;
        return AddChild(QRWFactory.Create(model));
    }

    public override QRWElement? AddChild(QRWElement element)
    {
        if (_scrollContent == null)
        {
            // A clone's copies of the source's children arrive before the content; the content is copied whole.
            element.Destroy();
            return null;
        }
        ShiftZ(element, -1f);
        return _scrollContent.AddChild(element);
    }

    /// <summary>Adds beside the content, so the element does not scroll.</summary>
    public QRWElement? AddDirectChild(QRWElement element) => base.AddChild(element);

    public override void InsertChild(QRWElement element, int index)
    {
        if (_scrollContent == null) return;
        ShiftZ(element, -1f);
        _scrollContent.InsertChild(element, index);
        OnLoadGroupFinished();
        Update();
    }

    public override void RemoveChild(QRWElement element)
    {
        if (element.Parent == this) base.RemoveChild(element);
        else _scrollContent.RemoveChild(element);
    }

    public override void RemoveAllChild()
    {
        DropListSpan();
        if (UseOptimisation) _scrollContent.SetContent(null, null);
        else _scrollContent.RemoveAllChild();
    }

    public override void DestroyChild(QRWElement child)
    {
        LeaveView(child);
        _scrollContent.DestroyChild(child);
        _shouldPreventGap = true;
    }

    public override void DestroyChildren()
    {
        DropListSpan();
        foreach (QRWElement child in _scrollContent.Children) LeaveView(child);
        _scrollContent.DestroyChildren();
    }

    // An object is destroyed only as the frame ends: until then its widgets would count in the view's bounds, and
    // rows added in the same frame (a list drawn afresh) would be scrolled out of sight. Hidden, they leave at once.
    private static void LeaveView(QRWElement child)
    {
        if (child.UIGameObject is { } go && go) go.SetActive(false);
    }

    public override int IndexOf(QRWElement child) => _scrollContent == null ? -1 : _scrollContent.IndexOf(child);

    public override QRWElement FindChild(int index) => _scrollContent.FindChild(index);

    public override QRWElement? FindChild(string name, bool recursive) => _scrollContent.FindChild(name, recursive);

    public override void Destroy()
    {
        base.Destroy();
        CancelMomentum();
    }

    /// <summary>The area keeps its panel when it leaves a parent.</summary>
    public override void DestroyPanel() { }

    public void AddItem(object? data) => _scrollContent.AddItem(data);

    public void AddItem(IList dataList) => _scrollContent.AddItem(dataList);

    public void InsertItem(int index, object? data) => _scrollContent.InsertItem(index, data);

    public bool RemoveItem(object? data) => _scrollContent.RemoveItem(data);

    public void RemoveItem(IList dataList) => _scrollContent.RemoveItem(dataList);

    public int GetItemIndex(object? data) => _scrollContent.GetItemIndex(data);

    public int GetChildIndex(object? data) => _scrollContent.GetChildIndex(data);

    private static void ShiftZ(QRWElement element, float dz)
    {
        if (element.UIGameObject == null) return;
        Transform t = element.UIGameObject.transform;
        Vector3 p = t.localPosition;
        t.localPosition = new Vector3(p.x, p.y, p.z + dz);
    }
}
