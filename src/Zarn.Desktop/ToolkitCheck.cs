using Framework.AssetManagement;
using Framework.QuorWin;
using QuorWin;
using Vexel.UI;

namespace Zarn.Desktop;

/// <summary>What the window-toolkit check scenes share: a compiled layout loaded, and a window opened on a root.</summary>
internal static class ToolkitCheck
{
    /// <summary>The toolkit's events, asset and window managers, and the layout's windows and templates loaded.
    /// Templates the layout names must be registered first.</summary>
    public static QRWWindowManager LoadLayout(string layout)
    {
        QRWFactory.RegisterEvents();
        if (AssetManager.Instance == null) AssetManager.Instantiate(AssetManager.CreateDefaultProcessors());
        QRWWindowManager windows = QRWWindowManager.Instance ?? QRWWindowManager.Instantiate();
        AssetManager.Instance!.GetAsset(layout, true);
        return windows;
    }

    /// <summary>A window made from its model under the root, with its own panel, resolved and laid out.</summary>
    public static QRWContainer Open(UIRoot root, QRWContainerModel model)
    {
        var window = (QRWContainer)QRWFactory.Create(model);
        window.RootWindow = window;
        window.UIGameObject!.transform.SetParent(root.transform, false);
        window.AddPanel();
        window.ResolveAsset();
        window.Update();
        return window;
    }

    public static QRWSpriteModel Sprite(string id, float x, float y, float width, float height, string color) =>
        new() { Id = id, X = x, Y = y, Width = width, Height = height, Color = color };
}
