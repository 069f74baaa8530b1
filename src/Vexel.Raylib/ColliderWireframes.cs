/*
 * Asks the physics engine for collider outlines and draws each with raylib's wire shapes. The
 * public Draw fills a reused list, ColourOf picks a colour from the collider's state, and the
 * private Draw converts the outline and chooses the shape.
 */
using Raylib_cs;
using NVector3 = System.Numerics.Vector3;
using RL = Raylib_cs.Raylib;

namespace Vexel.Raylib;

/// <summary>
/// Draws every collider of the current engine as a wireframe inside the camera pass: static colliders green,
/// triggers yellow, rigid bodies blue, capsule movers magenta.
/// </summary>
internal sealed class ColliderWireframes
{
    public static readonly Raylib_cs.Color StaticColour = new(0, 228, 48, 255);
    public static readonly Raylib_cs.Color TriggerColour = new(253, 249, 0, 255);
    public static readonly Raylib_cs.Color BodyColour = new(0, 121, 241, 255);
    public static readonly Raylib_cs.Color MoverColour = new(255, 0, 255, 255);

    private readonly List<ColliderOutline> _outlines = new();

    public void Draw()
    {
        if (Engine.Current is null) return;
        Physics.GetColliderOutlines(_outlines);
        foreach (ColliderOutline outline in _outlines) Draw(outline, ColourOf(outline.Collider));
        // Emptied so the list holds no colliders between calls; its capacity is kept for the next
        // one.
        _outlines.Clear();
    }

    /// <summary>
    /// The first match wins, so the order matters: a trigger on a rigid body is yellow, not blue.
    /// </summary>
    private static Raylib_cs.Color ColourOf(Collider collider) => collider switch
    {
        CharacterController => MoverColour,
        { isTrigger: true } => TriggerColour,
        { attachedRigidbody: not null } => BodyColour,
        _ => StaticColour,
    };

    private static void Draw(in ColliderOutline outline, Raylib_cs.Color colour)
    {
        NVector3 centre = RaylibConvert.Point(outline.Center);
        switch (outline.Kind)
        {
            case ColliderOutlineKind.Sphere:
                RL.DrawSphereWires(centre, outline.Radius, 8, 16, colour);
                break;
            case ColliderOutlineKind.Capsule:
                // Centre plus and minus this axis are the centres of the end caps; the radius
                // reaches beyond them.
                Vector3 axis = outline.Rotation * Vector3.up * outline.HalfLength;
                NVector3 top = RaylibConvert.Point(outline.Center + axis);
                NVector3 bottom = RaylibConvert.Point(outline.Center - axis);
                RL.DrawCapsuleWires(bottom, top, outline.Radius, 16, 4, colour);
                break;
            default:
                // The pushed matrix carries centre and rotation, so the cube is drawn at the
                // origin. Without the matching PopMatrix, the placement would also move whatever
                // is drawn next.
                RaylibRenderBackend.PushPlacement(outline.Center, outline.Rotation);
                Vector3 size = outline.HalfExtents * 2f;
                RL.DrawCubeWires(NVector3.Zero, size.x, size.y, size.z, colour);
                Rlgl.PopMatrix();
                break;
        }
    }
}
