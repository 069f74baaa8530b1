namespace Vexel;

public sealed partial class Camera
{
    private float[] _layerCullDistances = new float[32];
    private readonly float[] _passLimits = new float[32];
    private Vector3 _passFrom;
    private Vector3 _passForward;

    /// <summary>
    /// The distance beyond which each of the 32 layers is not drawn; 0 stands for the far plane. Reading gives a
    /// copy; writing copies exactly 32 values.
    /// </summary>
    public float[] layerCullDistances
    {
        get => (float[])_layerCullDistances.Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Length != 32)
                throw new ArgumentException("Exactly 32 layer distances are needed.", nameof(value));
            _layerCullDistances = (float[])value.Clone();
        }
    }

    /// <summary>True to cull layers by distance from the camera (a sphere) rather than by depth along the view.
    /// </summary>
    public bool layerCullSpherical { get; set; }

    /// <summary>The extra depth textures this camera renders.</summary>
    public DepthTextureMode depthTextureMode { get; set; }

    /// <summary>
    /// True when a renderer on the layer at the world point lies within that layer's cull distance (the far plane
    /// for 0): by straight distance when <see cref="layerCullSpherical"/>, else by depth along the view.
    /// </summary>
    public bool IsWithinCullDistance(int layer, Vector3 point)
    {
        float limit = layer is >= 0 and < 32 ? _layerCullDistances[layer] : 0f;
        if (limit <= 0f) limit = farClipPlane;
        Transform t = transform;
        Vector3 offset = point - t.position;
        float distance = layerCullSpherical ? offset.magnitude : Vector3.Dot(offset, t.forward);
        return distance <= limit;
    }

    /// <summary>Reads the camera's place, view axis and layer limits once for a pass of
    /// <see cref="IsWithinPassCullDistance"/> calls, which nothing in between may change.</summary>
    internal void BeginCullPass()
    {
        Transform t = transform;
        (_passFrom, _passForward) = (t.position, t.forward);
        float far = farClipPlane;
        for (int i = 0; i < _passLimits.Length; i++)
        {
            float limit = _layerCullDistances[i];
            _passLimits[i] = limit <= 0f ? far : limit;
        }
    }

    /// <summary><see cref="IsWithinCullDistance"/> with what <see cref="BeginCullPass"/> read: the same answer.
    /// </summary>
    internal bool IsWithinPassCullDistance(int layer, Vector3 point)
    {
        float limit = (uint)layer < 32u ? _passLimits[layer] : farClipPlane;
        Vector3 offset = point - _passFrom;
        float distance = layerCullSpherical ? offset.magnitude : Vector3.Dot(offset, _passForward);
        return distance <= limit;
    }
}
