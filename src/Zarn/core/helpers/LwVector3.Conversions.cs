/*
 * Converts implicitly between the triple and the engine's vectors: a Vector2 gains z = 0, and
 * going to Vector2 drops z.
 */
using Vexel;

namespace Framework.Core;

public partial struct LwVector3
{
    public static implicit operator LwVector3(Vector3 v) => new(v.x, v.y, v.z);

    public static implicit operator LwVector3(Vector2 v) => new(v.x, v.y, 0f);

    public static implicit operator Vector3(LwVector3 v) => new(v.x, v.y, v.z);

    public static implicit operator Vector2(LwVector3 v) => new(v.x, v.y);
}
