namespace Vexel;

/// <summary>
/// A box in its object's local space (<see cref="center"/>, <see cref="size"/>) that pointer and ray tests can
/// hit. The interface's pointer pass casts against the enabled ones on active objects below an interface root;
/// a disabled collider, an inactive object or a removed collider is never hit. Main thread only.
/// </summary>
public sealed class BoxCollider : Behaviour
{
    private BoxCollider()
    {
    }

    /// <summary>The box's centre in the object's local units.</summary>
    public Vector3 center { get; set; }

    /// <summary>The box's full size per axis in the object's local units; a zero depth makes a flat face that
    /// a ray along its normal still hits. Negative sizes count as their magnitude.</summary>
    public Vector3 size { get; set; } = Vector3.one;

    /// <summary>True for a box that only reports overlaps and never blocks; pointer tests still hit it.</summary>
    public bool isTrigger { get; set; }

    /// <summary>The box in world space (axis-aligned around its rotated corners).</summary>
    public Bounds bounds
    {
        get
        {
            Vector3 half = Abs(size) * 0.5f;
            var result = new Bounds(transform.TransformPoint(center), Vector3.zero);
            for (int i = 0; i < 8; i++)
            {
                var corner = new Vector3((i & 1) == 0 ? -half.x : half.x, (i & 2) == 0 ? -half.y : half.y,
                    (i & 4) == 0 ? -half.z : half.z);
                result.Encapsulate(transform.TransformPoint(center + corner));
            }
            return result;
        }
    }

    internal int EnableOrder { get; private set; }

    /// <summary>
    /// Where a world-space ray first meets the box: the distance along the (normalised) direction, or null when
    /// it misses or the box lies behind the origin. A ray starting inside the box meets it at 0.
    /// </summary>
    public float? Raycast(Vector3 origin, Vector3 direction)
    {
        // Tested in the object's local space, so rotation and scale of the object shape the box.
        Vector3 o = transform.InverseTransformPoint(origin) - center;
        Vector3 d = transform.InverseTransformVector(direction);
        Vector3 half = Abs(size) * 0.5f;
        float near = float.NegativeInfinity, far = float.PositiveInfinity;
        if (!Slab(o.x, d.x, half.x, ref near, ref far) || !Slab(o.y, d.y, half.y, ref near, ref far)
            || !Slab(o.z, d.z, half.z, ref near, ref far) || far < 0f)
        {
            return null;
        }
        float t = MathF.Max(near, 0f);
        Vector3 hitLocal = o + d * t + center;
        return Vector3.Distance(origin, transform.TransformPoint(hitLocal));
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        EnableOrder = Engine.Interface.NextOrder();
        Engine.Interface.AddCollider(this);
    }

    /// <inheritdoc />
    protected override void OnDisable() => Engine.Interface.RemoveCollider(this);

    private static bool Slab(float origin, float direction, float half, ref float near, ref float far)
    {
        if (MathF.Abs(direction) < 1e-9f) return origin >= -half - 1e-5f && origin <= half + 1e-5f;
        float a = (-half - origin) / direction, b = (half - origin) / direction;
        if (a > b) (a, b) = (b, a);
        near = MathF.Max(near, a);
        far = MathF.Min(far, b);
        return near <= far + 1e-5f;
    }

    private static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.x), MathF.Abs(v.y), MathF.Abs(v.z));
}
