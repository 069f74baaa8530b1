using System.Globalization;
using Framework.QuorWin;
using Vexel;

namespace QuorWin;

/// <summary>An element with ordered children: every window root, and the widget kinds built on it.</summary>
[Framework.QuorScript.ScriptVisible]
public partial class QRWContainer : QRWElement
{
    // Filled by the construction, so it exists before the element's own construction runs.
    private List<QRWElement> _children = null!;

    public QRWContainer() : this(null, null, null) { }

    public QRWContainer(QRWElement element) : this(null, null, element) { }

    public QRWContainer(GameObject? gameObject, QRWElementModel? model, QRWElement? element)
        : base(gameObject, model, element)
    {
        if (model is QRWContainerModel container)
        {
            for (int i = 0; i < container.Children.Count; i++)
            {
                AddChild(container.Children[i]);
                if (i < Children.Count) Children[i].ResizeBy(XScale, YScale);
            }
        }
        else if (model == null && element != null)
        {
            if (element is not QRWContainer source)
            {
                throw new ArgumentException("Invalid argument, element is not a QRWContainer", nameof(element));
            }
            foreach (QRWElement child in source.Children) AddChild(child.Clone());
            ResolveAsset();
        }
    }

    public List<QRWElement> Children => _children ??= new List<QRWElement>();

    public override int ChildrenCount => Children.Count;

    public int MaxChildDepth { get; set; }

    public virtual int IndexOf(QRWElement child) => Children.IndexOf(child);

    /// <exception cref="ArgumentOutOfRangeException">Outside the list.</exception>
    public override QRWElement FindChild(int index) => Children[index];

    /// <summary>Direct children first (exact id), then each child's subtree in child order.</summary>
    public override QRWElement? FindChild(string name, bool recursive)
    {
        foreach (QRWElement child in Children)
        {
            if (SameId(child.Id, name)) return child;
        }
        if (!recursive) return null;
        foreach (QRWElement child in Children)
        {
            if (child.FindChild(name, true) is { } found) return found;
        }
        return null;
    }

    // Ids match as the invariant culture compares them. Two different strings of printable ASCII never compare
    // equal that way, so only other text pays for the culture-aware comparison: lookups walk whole windows.
    private static bool SameId(string? id, string name)
    {
        if (string.Equals(id, name, StringComparison.Ordinal)) return true;
        if (id == null || (IsPrintableAscii(id) && IsPrintableAscii(name))) return false;
        return string.Compare(id, name, false, CultureInfo.InvariantCulture) == 0;
    }

    private static bool IsPrintableAscii(string text) => text.AsSpan().IndexOfAnyExceptInRange(' ', '~') < 0;

    public virtual QRWElement? AddChild(QRWElementModel model) => AddChild(QRWFactory.Create(model));

    public virtual QRWElement? AddChild(QRWElement element)
    {
        if (element.Parent != null && element.Parent != this) element.Parent.RemoveChild(element);
        Children.Add(element);
        element.Parent = this;
        return element;
    }

    public virtual void InsertChild(QRWElement element, int index)
    {
        if (element.Parent != null && element.Parent != this) element.Parent.RemoveChild(element);
        Children.Insert(Math.Clamp(index, 0, Children.Count), element);
        element.Parent = this;
    }

    /// <exception cref="InvalidOperationException">The element has no parent, or another one.</exception>
    public virtual void RemoveChild(QRWElement element)
    {
        if (element.Parent == null)
        {
            throw new InvalidOperationException(string.Format("Element {0} does not have parent", element.Id));
        }
        if (element.Parent != this)
        {
            throw new InvalidOperationException(string.Format("Element {0} is not child of {1}", element.Id, Id));
        }
        Children.Remove(element);
        element.Parent = null;
        element.DestroyPanel();
    }

    public virtual void RemoveAllChild()
    {
        for (int i = Children.Count - 1; i >= 0; i--) RemoveChild(Children[i]);
    }

    public virtual void DestroyChild(QRWElement child) => child.Destroy();

    public virtual void DestroyChildren()
    {
        for (int i = Children.Count - 1; i >= 0; i--) Children[i].Destroy();
    }

    /// <summary>The number of descendants.</summary>
    public int GetRelativeDepth()
    {
        int count = Children.Count;
        foreach (QRWElement child in Children)
        {
            if (child is QRWContainer box) count += box.GetRelativeDepth();
        }
        return count;
    }
}
