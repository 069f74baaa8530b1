/*
 * Stores two mutable floats, reached by name or by index 0 and 1, and narrows an LwVector3 by
 * dropping its z.
 */
namespace Framework.Core;

/// <summary>A light pair of floats, independent of the engine's vector types.</summary>
public partial struct LwVector2
{
    public float x;
    public float y;

    public LwVector2(float x, float y)
    {
        this.x = x;
        this.y = y;
    }

    public float this[int index]
    {
        readonly get => index switch
        {
            0 => x,
            1 => y,
            _ => throw new IndexOutOfRangeException("Invalid Vector2 index!"),
        };
        // Changes this copy only: after b = a, setting b[0] = 5 leaves a.x as it was.
        set
        {
            switch (index)
            {
                case 0: x = value; break;
                case 1: y = value; break;
                default: throw new IndexOutOfRangeException("Invalid Vector2 index!");
            }
        }
    }

    /// <summary>
    /// Needs no cast, so z is lost silently at the point of assignment.
    /// </summary>
    public static implicit operator LwVector2(LwVector3 v) => new(v.x, v.y);

    public override readonly string ToString() => $"({x}, {y})";
}
