/*
 * Converts implicitly between the pair and the engine's vectors; a Vector3 (1, 2, 3) comes back as
 * (1, 2, 0).
 */
using Vexel;

namespace Framework.Core;

public partial struct LwVector2
{
    public static implicit operator LwVector2(Vector2 v) => new(v.x, v.y);

    public static implicit operator LwVector2(Vector3 v) => new(v.x, v.y);

    public static implicit operator Vector2(LwVector2 v) => new(v.x, v.y);

    public static implicit operator Vector3(LwVector2 v) => new(v.x, v.y, 0f);
}
