using Vexel;

namespace QuorWin;

public partial class QRWElement
{
    /// <summary>Marks the element and every descendant for a full local update.</summary>
    public void MarkUpdatedNeededRecursive()
    {
        MarkUpdatedNeeded();
        if (this is not QRWContainer container) return;
        foreach (QRWElement child in container.Children) child.MarkUpdatedNeededRecursive();
    }

    /// <summary>
    /// The touch rectangle in screen pixels (origin bottom-left), centred on the object's screen point: the
    /// element's size times the screen-to-window ratio on each axis, times the touch tolerance. All zero when
    /// destroyed, without an object or outside any window.
    /// </summary>
    public Rect CalculateScreenRect()
    {
        if (IsDestroyed || UIGameObject == null || RootWindow == null) return default;
        QRWWindowManager? windows = QRWWindowManager.Instance;
        Camera? camera = UIGameObject.CompareTag(Tag2D) ? windows?.Camera : windows?.Camera3D;
        Vector2 centre = ScreenPoint(camera, UIGameObject.transform);
        // Both ratios divide by the window's own size, so a layout of any height hits where it draws.
        float width = Width * (Screen.width / RootWindow.Width) * TouchTolerance;
        float height = Height * (Screen.height / RootWindow.Height) * TouchTolerance;
        return new Rect(centre.x - width * 0.5f, centre.y - height * 0.5f, width, height);
    }

    /// <summary>
    /// The engine object's screen point in pixels (z 0), through the interface camera for "2DUI" objects and the
    /// 3D interface camera otherwise; zero when destroyed or without an object.
    /// </summary>
    public Vector3 GetScreenPos()
    {
        if (IsDestroyed || UIGameObject == null) return Vector3.zero;
        QRWWindowManager? windows = QRWWindowManager.Instance;
        Camera? camera = UIGameObject.CompareTag(Tag2D) ? windows?.Camera : windows?.Camera3D;
        Vector2 point = ScreenPoint(camera, UIGameObject.transform);
        return new Vector3(point.x, point.y, 0f);
    }

    private static Vector2 ScreenPoint(Camera? camera, Transform transform)
    {
        float w = Screen.width, h = Screen.height;
        Vector3 world = transform.position;
        if (camera == null)
        {
            // Without a camera the interface root's own mapping places the point.
            Vexel.UI.UIRoot? root = transform.GetComponentInParent<Vexel.UI.UIRoot>();
            if (root == null) return new Vector2(w * 0.5f, h * 0.5f);
            Vector3 local = root.transform.InverseTransformPoint(world);
            return new Vector2(w * 0.5f + local.x * root.pixelsPerUnit, h * 0.5f + local.y * root.pixelsPerUnit);
        }
        Transform eye = camera.transform;
        Vector3 d = world - eye.position;
        float x = Vector3.Dot(d, eye.right), y = Vector3.Dot(d, eye.up), z = Vector3.Dot(d, eye.forward);
        float aspect = h <= 0f ? 1f : w / h;
        float halfHeight = camera.orthographic
            ? camera.orthographicSize
            : MathF.Max(z, 1e-6f) * MathF.Tan(camera.fieldOfView * 0.5f * Mathf.Deg2Rad);
        return new Vector2((x / (halfHeight * aspect) + 1f) * 0.5f * w, (y / halfHeight + 1f) * 0.5f * h);
    }
}
