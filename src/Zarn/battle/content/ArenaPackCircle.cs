using Vexel;
using Vexel.UI;

namespace Zarn.Battle.Content;

/// <summary>
/// Keeps a pack's regrowth circle over the pack on screen: each frame the pack's point, seen through the main
/// camera, becomes the anchor of the canvas's first rectangle (anchors are fractions of the screen). Behind the
/// camera the circle is hidden.
/// </summary>
public sealed class ArenaPackCircle : Behaviour
{
    /// <summary>The pack it follows.</summary>
    public Transform? pack;

    /// <summary>Metres over the pack the circle is centred on.</summary>
    public float lift = 1.2f;

    protected override void LateUpdate()
    {
        if (!pack || Camera.main is not { } camera || transform.childCount == 0) return;
        Transform circle = transform.GetChild(0);
        Vector3 at = camera.WorldToViewportPoint(pack!.position + Vector3.up * lift);
        bool shown = at.z > camera.nearClipPlane;
        if (circle.gameObject.activeSelf != shown) circle.gameObject.SetActive(shown);
        if (!shown || circle.GetComponent<CanvasRect>() is not { } rect) return;
        var anchor = new Vector2(at.x, at.y);
        rect.anchorMin = anchor;
        rect.anchorMax = anchor;
    }
}
