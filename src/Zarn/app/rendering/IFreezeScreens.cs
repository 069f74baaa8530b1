using Vexel;
using Vexel.UI;

namespace Zarn.App.Rendering;

/// <summary>The screens a view freeze opens under a pop-up: an empty named screen on a layer, and its
/// closing.</summary>
public interface IFreezeScreens
{
    /// <summary>The interface layout's size in layout units.</summary>
    Vector2 LayoutSize { get; }

    /// <summary>Opens an empty screen called name on a layer and returns its object.</summary>
    GameObject AddEmptyScreen(string name, int layer);

    /// <summary>Closes a screen AddEmptyScreen opened.</summary>
    void CloseScreen(GameObject screen);
}

/// <summary>
/// Screens as panels under the scene's interface root (made when there is none), the layer as the panel's depth:
/// used until the window toolkit provides its own screens.
/// </summary>
public sealed class PanelFreezeScreens : IFreezeScreens
{
    /// <inheritdoc />
    public Vector2 LayoutSize => Root().layoutSize;

    /// <inheritdoc />
    public GameObject AddEmptyScreen(string name, int layer)
    {
        var screen = new GameObject(name);
        screen.transform.SetParent(Root().transform, false);
        screen.AddComponent<UIPanel>().depth = layer;
        return screen;
    }

    /// <inheritdoc />
    public void CloseScreen(GameObject screen) => EngineObject.Destroy(screen);

    private static UIRoot Root() => EngineObject.FindObjectOfType<UIRoot>() ?? UIRoot.Create();
}
