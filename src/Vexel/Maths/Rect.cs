namespace Vexel;

/// <summary>An axis-aligned 2D rectangle: position of its minimum corner plus width and height.</summary>
public struct Rect : IEquatable<Rect>
{
    /// <summary>The X component.</summary>
    public float x;
    /// <summary>The Y component.</summary>
    public float y;
    /// <summary>Width; may be negative (the rectangle then extends left of x).</summary>
    public float width;
    /// <summary>Height; may be negative (the rectangle then extends below y).</summary>
    public float height;

    /// <summary>A rectangle from its corner and size.</summary>
    public Rect(float x, float y, float width, float height)
    {
        this.x = x;
        this.y = y;
        this.width = width;
        this.height = height;
    }

    /// <summary>A rectangle from its corner and size.</summary>
    public Rect(Vector2 position, Vector2 size)
        : this(position.x, position.y, size.x, size.y)
    {
    }

    /// <summary>All components zero.</summary>
    public static Rect zero => new(0f, 0f, 0f, 0f);

    /// <summary>The (x, y) corner.</summary>
    public Vector2 position
    {
        readonly get => new(x, y);
        set { x = value.x; y = value.y; }
    }

    /// <summary>(width, height).</summary>
    public Vector2 size
    {
        readonly get => new(width, height);
        set { width = value.x; height = value.y; }
    }

    /// <summary>The middle point.</summary>
    public readonly Vector2 center => new(x + width / 2f, y + height / 2f);
    /// <summary>The left edge: the smaller of x and x + width.</summary>
    public readonly float xMin => MathF.Min(x, x + width);
    /// <summary>The right edge: the larger of x and x + width.</summary>
    public readonly float xMax => MathF.Max(x, x + width);
    /// <summary>The bottom edge: the smaller of y and y + height.</summary>
    public readonly float yMin => MathF.Min(y, y + height);
    /// <summary>The top edge: the larger of y and y + height.</summary>
    public readonly float yMax => MathF.Max(y, y + height);

    /// <summary>True when point lies inside; the maximum edges are excluded.</summary>
    public readonly bool Contains(Vector2 point)
        => point.x >= xMin && point.x < xMax && point.y >= yMin && point.y < yMax;

    /// <summary>True when the two rectangles share some area (touching edges don't count).</summary>
    public readonly bool Overlaps(Rect other)
        => other.xMax > xMin && other.xMin < xMax && other.yMax > yMin && other.yMin < yMax;

    /// <summary>Exact equality of position and size.</summary>
    public static bool operator ==(Rect a, Rect b) => a.Equals(b);
    /// <summary>The negation of ==.</summary>
    public static bool operator !=(Rect a, Rect b) => !a.Equals(b);

    /// <inheritdoc />
    public readonly bool Equals(Rect other)
        => x.Equals(other.x) && y.Equals(other.y) && width.Equals(other.width) && height.Equals(other.height);

    /// <inheritdoc />
    public override readonly bool Equals(object? obj) => obj is Rect other && Equals(other);
    /// <inheritdoc />
    public override readonly int GetHashCode() => HashCode.Combine(x, y, width, height);
    /// <inheritdoc />
    public override readonly string ToString() => $"(x:{x}, y:{y}, width:{width}, height:{height})";
}
