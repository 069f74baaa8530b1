/*
 * Stores three mutable floats, reached by name or by index 0 to 2; a pair widens into it with z =
 * 0, so (1, 2, 3) sent through LwVector2 returns as (1, 2, 0).
 */
namespace Framework.Core;

/// <summary>A light triple of floats, independent of the engine's vector types.</summary>
public partial struct LwVector3
{
    public float x;
    public float y;
    public float z;

    public LwVector3(float x, float y, float z)
    {
        this.x = x;
        this.y = y;
        this.z = z;
    }

    public LwVector3(float x, float y) : this(x, y, 0f)
    {
    }

    public float this[int index]
    {
        readonly get => index switch
        {
            0 => x,
            1 => y,
            2 => z,
            _ => throw new IndexOutOfRangeException("Invalid Vector3 index!"),
        };
        set
        {
            switch (index)
            {
                case 0: x = value; break;
                case 1: y = value; break;
                case 2: z = value; break;
                default: throw new IndexOutOfRangeException("Invalid Vector3 index!");
            }
        }
    }

    public static implicit operator LwVector3(LwVector2 v) => new(v.x, v.y, 0f);

    /// <summary>
    /// Formats with the current culture, so under one with a decimal comma 1.5 prints as 1,5 beside
    /// the separating commas.
    /// </summary>
    public override readonly string ToString() => $"({x}, {y}, {z})";
}
