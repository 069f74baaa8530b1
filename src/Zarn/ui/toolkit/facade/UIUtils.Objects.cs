using Framework.AssetManagement;
using Framework.QuorScript;
using Vexel;

namespace QuorWin;

// Engine objects (3D models, effects) placed inside windows: under an element's object, on the interface layer,
// drawn in one render queue and sorted in front of the container.
public static partial class UIUtils
{
    private const string TemplateExtension = ".prefab";
    private const int PlacedRenderQueue = 3000;
    private const float PlacedDepth = -130f;

    /// <summary>
    /// A copy of the object template placed under the container; a template that cannot be loaded gives an
    /// inactive placeholder cube, so callers can go on. The render queue argument has no effect: it is always 3000.
    /// </summary>
    public static GameObject AddPrefabToContainer(string path, QRWElement? container, bool clear, bool useSort,
        int renderQ) => AddPrefabToContainerCustom(null, path, container, clear, useSort, renderQ, Placeholder);

    /// <summary>As <see cref="AddPrefabToContainer"/>, the copy made by the function.</summary>
    [ScriptHidden]
    public static GameObject AddPrefabToContainerCustom(Func<GameObject, GameObject?>? copy, string path,
        QRWElement? container, bool clear, bool useSort, int renderQ) =>
        AddPrefabToContainerCustom(copy, path, container, clear, useSort, renderQ, CustomPlaceholder);

    private const string Placeholder = "MissingReference from AddPrefabToContainer";
    private const string CustomPlaceholder = "MissingReference from AddPrefabToContainerCustom";

    private static GameObject AddPrefabToContainerCustom(Func<GameObject, GameObject?>? copy, string path,
        QRWElement? container, bool clear, bool useSort, int renderQ, string placeholder)
    {
        string id = path.EndsWith(TemplateExtension, StringComparison.Ordinal) ? path : path + TemplateExtension;
        var template = AssetManager.Instance?.TryGetAsset(id, true) as GameObject;
        GameObject? placed = template == null ? null : copy == null ? Copy(template) : copy(template);
        if (placed == null)
        {
            placed = GameObject.CreatePrimitive(PrimitiveType.Cube);
            placed.name = placeholder;
            placed.SetActive(false);
        }
        if (clear) ClearContainer(container);
        return AddGameObjectToContainer(placed, container, useSort, renderQ);
    }

    // Templates are held switched off; a copy is live.
    private static GameObject Copy(GameObject template)
    {
        GameObject copy = EngineObject.Instantiate(template);
        copy.SetActive(true);
        return copy;
    }

    [ScriptHidden]
    public static GameObject AddGameObjectToContainer(GameObject gameObject, QRWElement? container) =>
        AddGameObjectToContainer(gameObject, container, true, PlacedRenderQueue);

    /// <summary>
    /// Puts the object under the container's object at local z −130, scaled for the interface root, in render
    /// queue 3000 and on the interface layer, sorted in front of the container when asked. An absent container
    /// only moves the object's descendants to the interface layer.
    /// </summary>
    [ScriptHidden]
    public static GameObject AddGameObjectToContainer(GameObject gameObject, QRWElement? container, bool useSort,
        int renderQ)
    {
        if (Place(gameObject, container, new Vector3(0f, 0f, PlacedDepth)))
        {
            ToolkitServices.SetRenderQueue?.Invoke(gameObject, PlacedRenderQueue);
            gameObject.layer = QRWUtils.InterfaceLayer;
        }
        AddAllChildrenToUI(gameObject);
        if (useSort && gameObject.GetComponent<QRWSortBehavior>() == null)
        {
            QRWSortBehavior sort = gameObject.AddComponent<QRWSortBehavior>();
            (sort.Target, sort.Type) = (container, QRWSortBehavior.RenderType.FRONT);
        }
        return gameObject;
    }

    /// <summary>Places the object at that local position, keeping its render queue and adding no sorting.</summary>
    [ScriptHidden]
    public static GameObject AddGameObjectToContainer(GameObject gameObject, QRWElement? container, float x, float y,
        float z)
    {
        if (Place(gameObject, container, new Vector3(x, y, z))) gameObject.layer = QRWUtils.InterfaceLayer;
        AddAllChildrenToUI(gameObject);
        return gameObject;
    }

    /// <summary>Moves every descendant of the object, not the object itself, to the interface layer.</summary>
    [ScriptHidden]
    public static void AddAllChildrenToUI(GameObject gameObject)
    {
        Transform t = gameObject.transform;
        for (int i = 0; i < t.childCount; i++)
        {
            GameObject child = t.GetChild(i).gameObject;
            child.layer = QRWUtils.InterfaceLayer;
            AddAllChildrenToUI(child);
        }
    }

    private static bool Place(GameObject gameObject, QRWElement? container, Vector3 localPosition)
    {
        Vector3 scale = gameObject.transform.localScale;
        if (QRWWindowManager.Instance?.UIRoot is { } root)
        {
            Vector3 r = root.transform.localScale;
            scale = new Vector3(scale.x / r.x, scale.y / r.y, scale.z / r.z);
        }
        if (container == null || container.IsDestroyed || container.UIGameObject == null) return false;
        Transform t = gameObject.transform;
        t.SetParent(container.UIGameObject.transform, false);
        t.localScale = scale;
        t.localPosition = localPosition;
        return true;
    }
}
