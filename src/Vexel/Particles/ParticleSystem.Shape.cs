namespace Vexel;

public sealed partial class ParticleSystem
{
    /// <summary>The emission shape settings, in the object's own frame (forward is +Z).</summary>
    public sealed class ShapeModule
    {
        /// <summary>The shape's kind.</summary>
        public ParticleSystemShapeType shapeType { get; set; } = ParticleSystemShapeType.Sphere;

        /// <summary>The radius of a sphere, a cone's base or a circle, in metres; 0 (a point) by default.</summary>
        public float radius { get; set; }

        /// <summary>A cone's half-angle in degrees around forward; 25 by default.</summary>
        public float angle { get; set; } = 25f;

        /// <summary>A box's size per axis in metres.</summary>
        public Vector3 scale { get; set; } = Vector3.one;

        /// <summary>The body a skinned-mesh shape emits from; kept, not sampled: that shape emits like a sphere.
        /// </summary>
        public SkinnedMeshRenderer? skinnedMeshRenderer { get; set; }

        internal void CopyFrom(ShapeModule from) =>
            (shapeType, radius, angle, scale, skinnedMeshRenderer) =
            (from.shapeType, from.radius, from.angle, from.scale, from.skinnedMeshRenderer);

        /// <summary>A start offset and a unit direction, both in the object's frame.</summary>
        internal void Sample(RandomSource random, out Vector3 offset, out Vector3 direction)
        {
            switch (shapeType)
            {
                case ParticleSystemShapeType.Cone:
                    Vector2 disc = random.insideUnitCircle;
                    offset = new Vector3(disc.x, disc.y, 0f) * radius;
                    direction = ConeDirection(random.insideUnitCircle);
                    break;
                case ParticleSystemShapeType.Box:
                    offset = Vector3.Scale(new Vector3(random.value - 0.5f, random.value - 0.5f, random.value - 0.5f),
                        scale);
                    direction = Vector3.forward;
                    break;
                case ParticleSystemShapeType.Circle:
                    Vector2 ring = random.insideUnitCircle;
                    offset = new Vector3(ring.x, ring.y, 0f) * radius;
                    direction = ring.sqrMagnitude > 1e-12f ? new Vector3(ring.x, ring.y, 0f).normalized : Vector3.right;
                    break;
                default:
                    direction = random.onUnitSphere;
                    offset = direction * (radius * MathF.Cbrt(random.value));
                    break;
            }
        }

        // A direction inside the cone: the disc point sets how far from forward, up to the half-angle.
        private Vector3 ConeDirection(Vector2 disc)
        {
            float spread = MathF.Tan(Math.Clamp(angle, 0f, 89f) * Mathf.Deg2Rad);
            return new Vector3(disc.x * spread, disc.y * spread, 1f).normalized;
        }
    }
}
