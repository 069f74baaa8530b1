namespace Vexel;

public sealed partial class Camera
{
    /// <summary>
    /// Where a world point falls in this camera's view: x and y from 0 to 1 across its viewport rectangle (0, 0 at
    /// the bottom-left), z its distance in front of the camera in world units (negative behind it).
    /// </summary>
    public Vector3 WorldToViewportPoint(Vector3 position)
    {
        Transform t = transform;
        Vector3 d = position - t.position;
        float forward = Vector3.Dot(d, t.forward);
        float right = Vector3.Dot(d, t.right), up = Vector3.Dot(d, t.up);
        float viewAspect = rect.height <= 0f ? aspect : aspect * rect.width / rect.height;
        float x, y;
        if (orthographic)
        {
            (x, y) = (right / (orthographicSize * viewAspect), up / orthographicSize);
        }
        else
        {
            float tan = MathF.Tan(fieldOfView * 0.5f * Mathf.Deg2Rad);
            // A point on the camera's plane has no projection; keep it finite on the far side of the view.
            float depth = MathF.Abs(forward) < 1e-6f ? 1e-6f : forward;
            (x, y) = (right / depth / (tan * viewAspect), up / depth / tan);
        }
        return new Vector3((x + 1f) * 0.5f, (y + 1f) * 0.5f, forward);
    }
}
