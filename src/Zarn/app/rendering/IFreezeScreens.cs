using Vexel;

namespace Zarn.App.Rendering;

/// <summary>The screens a view freeze opens under a pop-up: an empty named screen on a layer, and its closing.</summary>
public interface IFreezeScreens
{
    /// <summary>The interface layout's size in layout pixels.</summary>
    Vector2 LayoutSize { get; }

    /// <summary>Opens an empty screen called name on a layer and returns its object.</summary>
    GameObject AddEmptyScreen(string name, int layer);

    /// <summary>Closes a screen AddEmptyScreen opened.</summary>
    void CloseScreen(GameObject screen);
}

/// <summary>Screens as plain objects, sized as the display: used until the window toolkit provides its own.</summary>
public sealed class PlainFreezeScreens : IFreezeScreens
{
    /// <inheritdoc />
    public Vector2 LayoutSize => new(Screen.width, Screen.height);

    /// <inheritdoc />
    public GameObject AddEmptyScreen(string name, int layer) => new(name);

    /// <inheritdoc />
    public void CloseScreen(GameObject screen) => EngineObject.Destroy(screen);
}
