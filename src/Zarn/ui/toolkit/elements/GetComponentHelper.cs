using Vexel;
using Vexel.UI;

namespace GetComponentOptimized;

/// <summary>
/// First-component look-ups that fill one result list per kind and thread instead of allocating: each engine
/// runs on its own thread, so engines side by side never share a list. A list handed out by
/// <see cref="GetComponentsInChildren_BoxCollider"/> or <see cref="GetComponentsInChildren_UIWidget"/> is overwritten
/// by the thread's next query of that kind.
/// </summary>
public static class GetComponentHelper
{
    public static UIPanel? GetComponent_UIPanel(GameObject gameObject) => First<UIPanel>(gameObject);

    public static UIPanel? GetComponent_UIPanel(Transform transform) => First<UIPanel>(transform.gameObject);

    public static UIPanel? FindInParents_UIPanel(Transform transform) => InParents<UIPanel>(transform);

    public static UIPanel? FindInParents_UIPanel(GameObject gameObject) =>
        InParents<UIPanel>(gameObject.transform);

    public static Collider? GetComponent_Collider(GameObject gameObject) => First<Collider>(gameObject);

    public static Collider? GetComponent_Collider(Transform transform) => First<Collider>(transform.gameObject);

    public static Collider? FindInParents_Collider(Transform transform) => InParents<Collider>(transform);

    public static BoxCollider? GetComponent_BoxCollider(GameObject gameObject) => First<BoxCollider>(gameObject);

    public static BoxCollider? GetComponent_BoxCollider(Transform transform) =>
        First<BoxCollider>(transform.gameObject);

    public static BoxCollider? FindInParents_BoxCollider(Transform transform) => InParents<BoxCollider>(transform);

    /// <summary>The thread's list itself, filled with the box colliders of the object and its descendants.</summary>
    public static List<BoxCollider> GetComponentsInChildren_BoxCollider(GameObject gameObject)
    {
        List<BoxCollider> boxes = Scratch<BoxCollider>.List;
        gameObject.GetComponentsInChildren(true, boxes);
        return boxes;
    }

    /// <summary>The thread's list itself, filled with the widgets of the object and its descendants, inactive
    /// ones too.</summary>
    public static List<UIWidget> GetComponentsInChildren_UIWidget(GameObject gameObject)
    {
        List<UIWidget> widgets = Scratch<UIWidget>.List;
        gameObject.GetComponentsInChildren(true, widgets);
        return widgets;
    }

    public static UIWidget? GetComponent_UIWidget(GameObject gameObject) => First<UIWidget>(gameObject);

    public static UIButton? GetComponent_UIButton(GameObject gameObject) => First<UIButton>(gameObject);

    public static TweenColor? GetComponent_TweenColor(GameObject gameObject) => First<TweenColor>(gameObject);

    public static UIInput? GetComponent_UIInput(GameObject gameObject) => First<UIInput>(gameObject);

    private static T? First<T>(GameObject gameObject) where T : class
    {
        List<T> list = Scratch<T>.List;
        gameObject.GetComponents(list);
        T? first = list.Count > 0 ? list[0] : null;
        list.Clear();
        return first;
    }

    private static T? InParents<T>(Transform transform) where T : class
    {
        for (Transform? at = transform; at != null; at = at.parent)
        {
            if (First<T>(at.gameObject) is { } found) return found;
        }
        return null;
    }

    private static class Scratch<T>
    {
        [ThreadStatic] private static List<T>? t_list;

        public static List<T> List => t_list ??= new List<T>(1);
    }
}
