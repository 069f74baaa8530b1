using Vexel;
using Vexel.UI;
using Zarn.Debug;

namespace Zarn.Desktop;

/// <summary>
/// The device-info line that --device-info lays over the game: a plain engine label on an interface root of its
/// own, drawn after every other camera and kept across scene loads.
/// </summary>
internal static class DeviceInfoOverlay
{
    private const int LayoutHeight = 720;

    public static DeviceInfos AddTo()
    {
        UIRoot root = UIRoot.Create(LayoutHeight);
        root.gameObject.name = nameof(DeviceInfos) + " Root";
        EngineObject.DontDestroyOnLoad(root.gameObject);
        // Over the game's own interface, whose camera draws at a lower depth.
        root.GetComponentInChildren<Camera>()!.depth = 1000f;
        var holder = new GameObject(nameof(DeviceInfos));
        holder.transform.SetParent(root.transform, false);
        holder.AddComponent<UIPanel>().depth = 1000;
        var lineObject = new GameObject("Line");
        lineObject.transform.SetParent(holder.transform, false);
        lineObject.transform.localPosition = new Vector3(0f, LayoutHeight / 2f - 6f, 0f);
        UILabel line = lineObject.AddComponent<UILabel>();
        (line.pivot, line.width, line.overflowMethod) = (UIPivot.Top, 1260, UILabelOverflow.ResizeHeight);
        (line.fontSize, line.alignment, line.color) = (16, UITextAlignment.Center, Color.white);
        (line.effectStyle, line.effectColor) = (UILabelEffect.Outline, Color.black);
        DeviceInfos overlay = holder.AddComponent<DeviceInfos>();
        overlay.txt = line;
        return overlay;
    }
}
