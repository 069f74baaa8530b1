using Vexel;

namespace QuorWin;

// Element rotations are stored, then written straight to the transform (no update mark).
public static partial class UIUtils
{
    /// <summary>Turns the element about z only: its stored x and y rotations are cleared.</summary>
    public static void SetRotation(QRWElement element, float z) => SetRotationXYZ(element, 0f, 0f, z);

    public static void SetRotationXYZ(QRWElement element, float x, float y, float z)
    {
        (element.XRotation, element.YRotation, element.ZRotation) = (x, y, z);
        ApplyRotation(element);
    }

    public static void SetRotationX(QRWElement element, float x)
    {
        element.XRotation = x;
        ApplyRotation(element);
    }

    public static void SetRotationY(QRWElement element, float y)
    {
        element.YRotation = y;
        ApplyRotation(element);
    }

    public static void SetRotationZ(QRWElement element, float z)
    {
        element.ZRotation = z;
        ApplyRotation(element);
    }

    public static void SetRotation(GameObject target, float z) =>
        target.transform.localEulerAngles = new Vector3(0f, 0f, z);
    public static void SetRotation(Transform target, float z) => target.localEulerAngles = new Vector3(0f, 0f, z);

    public static void SetRotationXYZ(GameObject target, float x, float y, float z) =>
        target.transform.localEulerAngles = new Vector3(x, y, z);

    public static void SetRotationXYZ(Transform target, float x, float y, float z) =>
        target.localEulerAngles = new Vector3(x, y, z);

    public static void SetRotationX(Transform target, float x) =>
        target.localEulerAngles = target.localEulerAngles with { x = x };

    public static void SetRotationY(Transform target, float y) =>
        target.localEulerAngles = target.localEulerAngles with { y = y };

    public static void SetRotationZ(Transform target, float z) =>
        target.localEulerAngles = target.localEulerAngles with { z = z };

    public static void SetRotationX(GameObject target, float x) => SetRotationX(target.transform, x);
    public static void SetRotationY(GameObject target, float y) => SetRotationY(target.transform, y);
    public static void SetRotationZ(GameObject target, float z) => SetRotationZ(target.transform, z);

    /// <summary>Sets a margin and updates the element at once.</summary>
    public static void SetLeftMargin(QRWElement element, float value) =>
        Remargin(element, () => element.LeftMargin = value);
    public static void SetRightMargin(QRWElement element, float value) =>
        Remargin(element, () => element.RightMargin = value);
    public static void SetTopMargin(QRWElement element, float value) =>
        Remargin(element, () => element.TopMargin = value);
    public static void SetBottomMargin(QRWElement element, float value) =>
        Remargin(element, () => element.BottomMargin = value);

    private static void Remargin(QRWElement element, Action set)
    {
        set();
        element.MarkUpdatedNeeded();
        element.Update();
    }

    private static void ApplyRotation(QRWElement element)
    {
        if (!element.UIGameObject) return;
        element.UIGameObject!.transform.localEulerAngles =
            new Vector3(element.XRotation, element.YRotation, element.ZRotation);
    }
}
