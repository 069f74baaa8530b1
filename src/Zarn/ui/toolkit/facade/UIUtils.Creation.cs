using System.Globalization;
using Framework.Core;
using Framework.QuorWin;
using Vexel;

namespace QuorWin;

// New content in windows: copies of registered windows placed in containers, and the clearing of containers.
public static partial class UIUtils
{
    private const string ScrollContentName = "ScrollContent";

    /// <summary>
    /// A copy of the window inside the container, or the container's existing descendant of that id. Never
    /// raises: a failure is logged and gives no element.
    /// </summary>
    public static QRWElement? CreateElement(string windowId, QRWElement? container, bool clearContainer,
        bool allowResize)
    {
        if (container is not QRWContainer parent) return null;
        try
        {
            if (parent.FindChild(windowId, true) is { } existing) return existing;
            if (clearContainer) ClearContainer(parent);
            QRWElement element = NewCopy(windowId, parent, allowResize);
            element.Id = windowId;
            LetScrollerDrag(parent, element);
            element.OnInit(false);
            return element;
        }
        catch (Exception e)
        {
            Log.Exception(e);
            return null;
        }
    }

    // With an active pool context, copies come from (and stay in) its pool named after the window.
    private static QRWElement NewCopy(string windowId, QRWContainer parent, bool allowResize)
    {
        if (!PoolContextManager.HasCurrentActiveContext) return QRWFactory.Resolve(windowId, parent, allowResize, true);
        QRWElement element = PoolContextManager.GetObject<QRWElement>(windowId,
                                 () => QRWFactory.Resolve(windowId, null, allowResize, false))
                             ?? throw new InvalidOperationException("No pooled copy of window " + windowId);
        element.Visible = true;
        parent.AddChild(element);
        return element;
    }

    private static void LetScrollerDrag(QRWContainer parent, QRWElement element)
    {
        if (element.UIGameObject?.GetComponent<BoxCollider>() == null) return;
        if (!QRWUtils.IsInScroller(parent, out QRWContainer? scroller)) return;
        if (scroller is QRWScrollArea area) area.UpdateScrollViewContentForElement(element);
        else ((QRWScrollContent)scroller!).SetColliderOnItem(element);
    }

    /// <summary>A copy of the window under the dynamic interface root.</summary>
    public static QRWContainer? CreateDynamicElement(string windowId) =>
        QRWWindowManager.Instance?.CreateDynamicWindow(windowId);

    public static QRWElement? CreateElement(QRWElement? container, string windowId) =>
        CreateElement(windowId, container, false, false);

    /// <summary>Creates (index ≥ 0 appends it to the id) and binds the data; nothing is bound on failure.</summary>
    public static QRWElement? CreateElement(QRWElement? container, string windowId, object? data, int index)
    {
        QRWElement? element = CreateElement(windowId, container, false, false);
        if (element == null) return null;
        if (index >= 0) element.Id += index.ToString(CultureInfo.InvariantCulture);
        element.BindData(data);
        return element;
    }

    /// <summary>
    /// A copy placed just beyond the container's current children at the anchor point's sides; an edge-centre
    /// or the centre point leaves the other axis where the copy was created.
    /// </summary>
    public static QRWElement? AppendNewElement(QRWElement? container, string windowId, int index,
        QRWAnchorPoint anchor, object? data, bool bindData, float offset)
    {
        if (container is not QRWContainer parent) return null;
        parent.GetLocalChildrenBounding(out Rect b);
        QRWElement? e = CreateElement(windowId, parent, false, false);
        if (e == null) return null;
        e.Id += index.ToString(CultureInfo.InvariantCulture);
        if (bindData) e.BindData(data);
        Rect r = e.GetLocalBounding(1f, 1f);
        if (anchor.IsAnchoredLeft()) SetX(e, b.xMin - r.width / 2f + offset);
        else if (anchor.IsAnchoredRight()) SetX(e, b.xMax + r.width / 2f + offset);
        if (anchor.IsAnchoredTop()) SetY(e, b.yMax + r.height / 2f + offset);
        else if (anchor.IsAnchoredBottom()) SetY(e, b.yMin - r.height / 2f + offset);
        return e;
    }

    public static QRWElement? AppendNewElement(QRWElement? container, string windowId, int index,
        QRWAnchorPoint anchor) => AppendNewElement(container, windowId, index, anchor, null, false, 0f);

    public static QRWElement? AppendNewElement(QRWElement? container, string windowId, int index,
        QRWAnchorPoint anchor, object? data) => AppendNewElement(container, windowId, index, anchor, data, true, 0f);

    public static QRWElement? AppendNewElementWithOffset(QRWElement? container, string windowId, int index,
        QRWAnchorPoint anchor, float offset) =>
            AppendNewElement(container, windowId, index, anchor, null, false, offset);

    public static QRWElement? AppendNewElementWithOffset(QRWElement? container, string windowId, int index,
        QRWAnchorPoint anchor, object? data, float offset) =>
        AppendNewElement(container, windowId, index, anchor, data, true, offset);

    /// <summary>
    /// Destroys the container's elements and every other engine child of its object but the scroll content;
    /// engine destruction waits for the end of the frame, so the walk sees every child.
    /// </summary>
    public static void ClearContainer(QRWElement? element)
    {
        if (element is not QRWContainer container) return;
        container.DestroyChildren();
        if (container.IsDestroyed || !container.UIGameObject) return;
        Transform own = container.UIGameObject!.transform;
        for (int i = 0; i < own.childCount; i++)
        {
            Transform child = own.GetChild(i);
            if (child.name != ScrollContentName) EngineObject.Destroy(child.gameObject);
        }
    }

    /// <summary>
    /// The descendant of that id, cached in the element's property bag: a found child is returned again without
    /// searching, even once destroyed; a miss is searched again next time.
    /// </summary>
    /// <exception cref="InvalidCastException">The bag holds a value under the name that is no element.</exception>
    public static QRWElement? FindChild(QRWElement sender, string childName)
    {
        if (!sender.Has(childName) && sender.FindChild(childName, true) is { } found) sender.Set(childName, found);
        return (QRWElement?)sender.Get(childName);
    }

    /// <summary>The element's id and its engine object's name become the new name.</summary>
    public static void SetName(QRWElement element, string name)
    {
        element.Id = name;
        if (element.UIGameObject) element.UIGameObject!.name = name;
    }
}
