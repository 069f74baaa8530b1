/*
 * Picks a test by the shapes' types and answers with a hit flag, a unit normal from the first
 * shape towards the second, and a depth. Box pairs compare half extents on each axis, circles
 * compare centre distance with the radii, and a box with a circle measures from the box's nearest
 * point, falling back on the box test when the circle's centre lies within. Normal and depth mean
 * something only when the result is true.
 */
namespace Vexel;

/// <summary>Overlap tests between axis-aligned boxes and circles; touching edges do not overlap.</summary>
internal static class Overlap2D
{
    /// <summary>True when a and b overlap, with the unit normal from a towards b and the depth of overlap.</summary>
    public static bool Test(Collider2D a, Collider2D b, out Vector2 normal, out float depth)
    {
        switch (a, b)
        {
            case (BoxCollider2D boxA, BoxCollider2D boxB):
                return Boxes(a.worldCentre, boxA.size * 0.5f, b.worldCentre, boxB.size * 0.5f, out normal, out depth);
            case (CircleCollider2D circleA, CircleCollider2D circleB):
                return Circles(a.worldCentre, circleA.radius, b.worldCentre, circleB.radius, out normal, out depth);
            case (BoxCollider2D box, CircleCollider2D circle):
                return BoxCircle(a.worldCentre, box.size * 0.5f, b.worldCentre, circle.radius, out normal, out depth);
            case (CircleCollider2D circle, BoxCollider2D box):
                bool hit = BoxCircle(b.worldCentre, box.size * 0.5f, a.worldCentre, circle.radius, out normal,
                    out depth);
                // BoxCircle's normal runs from box to circle; here a is the circle, so it is
                // turned round.
                normal = -normal;
                return hit;
            default:
                normal = Vector2.zero;
                depth = 0f;
                return false;
        }
    }

    /// <summary>
    /// With half sizes of 1 and centres (1.5, 0.2) apart, the overlaps are 0.5 and 1.8, giving
    /// normal (1, 0) and depth 0.5. Equal overlaps choose Y, and a zero offset the positive
    /// direction.
    /// </summary>
    private static bool Boxes(Vector2 ca, Vector2 ha, Vector2 cb, Vector2 hb, out Vector2 normal, out float depth)
    {
        Vector2 d = cb - ca;
        float overlapX = ha.x + hb.x - MathF.Abs(d.x);
        float overlapY = ha.y + hb.y - MathF.Abs(d.y);
        bool hit = overlapX > 0f && overlapY > 0f;
        // The axis of least overlap is the way out.
        bool alongX = overlapX < overlapY;
        normal = alongX ? new Vector2(d.x < 0f ? -1f : 1f, 0f) : new Vector2(0f, d.y < 0f ? -1f : 1f);
        depth = hit ? (alongX ? overlapX : overlapY) : 0f;
        return hit;
    }

    private static bool Circles(Vector2 ca, float ra, Vector2 cb, float rb, out Vector2 normal, out float depth)
    {
        Vector2 d = cb - ca;
        float distance = d.magnitude;
        depth = ra + rb - distance;
        // Coincident centres have no direction, so up is used instead of dividing by zero.
        normal = distance > 0f ? d / distance : new Vector2(0f, 1f);
        return depth > 0f;
    }

    private static bool BoxCircle(Vector2 cb, Vector2 half, Vector2 cc, float r, out Vector2 normal, out float depth)
    {
        Vector2 d = cc - cb;
        // Math.Clamp throws when its minimum exceeds its maximum, so half must not be negative.
        var closest = new Vector2(Math.Clamp(d.x, -half.x, half.x), Math.Clamp(d.y, -half.y, half.y));
        if (closest.x == d.x && closest.y == d.y)
        {
            // The centre is inside the box: leave through the nearest side.
            return Boxes(cb, half, cc, new Vector2(r, r), out normal, out depth);
        }
        Vector2 away = d - closest;
        float distance = away.magnitude;
        depth = r - distance;
        // The centre is outside the box here, so distance is above zero.
        normal = away / distance;
        return depth > 0f;
    }
}
