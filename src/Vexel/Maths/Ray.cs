namespace Vexel;

/// <summary>A half-line from origin along a normalised direction.</summary>
public struct Ray
{
    private Vector3 _direction;

    /// <summary>A ray from origin along direction; direction is normalised here (zero stays zero).</summary>
    public Ray(Vector3 origin, Vector3 direction)
    {
        this.origin = origin;
        _direction = direction.normalized;
    }

    /// <summary>Where the ray starts, in world units.</summary>
    public Vector3 origin;

    /// <summary>Always normalised when set.</summary>
    public Vector3 direction
    {
        readonly get => _direction;
        set => _direction = value.normalized;
    }

    /// <summary>The point distance units along the ray.</summary>
    public readonly Vector3 GetPoint(float distance) => origin + _direction * distance;

    /// <summary>Origin and direction, for logs.</summary>
    public override readonly string ToString() => $"Origin: {origin}, Dir: {_direction}";
}
