using Vexel;
using Vexel.UI;

namespace GetComponentOptimized;

/// <summary>
/// First-component look-ups that fill one shared result list per kind instead of allocating. Main thread only:
/// a list handed out by <see cref="GetComponentsInChildren_BoxCollider"/> is overwritten by the next box query.
/// </summary>
public static class GetComponentHelper
{
    private static readonly List<UIPanel> UIPanel_list = new(1);
    private static readonly List<Collider> Collider_list = new(1);
    private static readonly List<BoxCollider> BoxCollider_list = new(1);
    private static readonly List<UIWidget> UIWidget_list = new(1);
    private static readonly List<UIButton> UIButton_list = new(1);
    private static readonly List<TweenColor> TweenColor_list = new(1);
    private static readonly List<UIInput> UIInput_list = new(1);

    public static UIPanel? GetComponent_UIPanel(GameObject gameObject) => First(gameObject, UIPanel_list);

    public static UIPanel? GetComponent_UIPanel(Transform transform) => First(transform.gameObject, UIPanel_list);

    public static UIPanel? FindInParents_UIPanel(Transform transform) => InParents(transform, UIPanel_list);

    public static UIPanel? FindInParents_UIPanel(GameObject gameObject) =>
        InParents(gameObject.transform, UIPanel_list);

    public static Collider? GetComponent_Collider(GameObject gameObject) => First(gameObject, Collider_list);

    public static Collider? GetComponent_Collider(Transform transform) => First(transform.gameObject, Collider_list);

    public static Collider? FindInParents_Collider(Transform transform) => InParents(transform, Collider_list);

    public static BoxCollider? GetComponent_BoxCollider(GameObject gameObject) => First(gameObject, BoxCollider_list);

    public static BoxCollider? GetComponent_BoxCollider(Transform transform) =>
        First(transform.gameObject, BoxCollider_list);

    public static BoxCollider? FindInParents_BoxCollider(Transform transform) => InParents(transform, BoxCollider_list);

    /// <summary>The shared list itself, filled with the box colliders of the object and all its descendants.</summary>
    public static List<BoxCollider> GetComponentsInChildren_BoxCollider(GameObject gameObject)
    {
        gameObject.GetComponentsInChildren(true, BoxCollider_list);
        return BoxCollider_list;
    }

    public static UIWidget? GetComponent_UIWidget(GameObject gameObject) => First(gameObject, UIWidget_list);

    public static UIButton? GetComponent_UIButton(GameObject gameObject) => First(gameObject, UIButton_list);

    public static TweenColor? GetComponent_TweenColor(GameObject gameObject) => First(gameObject, TweenColor_list);

    public static UIInput? GetComponent_UIInput(GameObject gameObject) => First(gameObject, UIInput_list);

    private static T? First<T>(GameObject gameObject, List<T> list) where T : class
    {
        gameObject.GetComponents(list);
        T? first = list.Count > 0 ? list[0] : null;
        list.Clear();
        return first;
    }

    private static T? InParents<T>(Transform transform, List<T> list) where T : class
    {
        for (Transform? at = transform; at != null; at = at.parent)
        {
            if (First(at.gameObject, list) is { } found) return found;
        }
        return null;
    }
}
