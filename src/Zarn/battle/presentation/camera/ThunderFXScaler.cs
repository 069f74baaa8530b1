using Framework.Core;
using Vexel;

namespace Zarn.Battle.Presentation;

/// <summary>Stretches a thunder effect to the nearest obstacle behind it, every physics step.</summary>
public sealed class ThunderFXScaler : Behaviour
{
    /// <summary>The farthest obstacle that shortens the effect, world units.</summary>
    public const float ReachUnits = 23f;

    public ParticleSystem? fx;
    public RaycastHit[] hits = new RaycastHit[16];
    public int hit;
    public int hitLayer = Physics.DefaultRaycastLayers;

    protected override void FixedUpdate()
    {
        hit = Physics.RaycastNonAlloc(new Ray(transform.position, -transform.forward), hits, ReachUnits, hitLayer);
        if (!fx) return;
        if (hit == 0)
        {
            fx!.lengthScale = 1f;
            return;
        }
        // Only the nearest matters: a scan, not a sort of the buffer.
        float nearest = hits[0].distance;
        for (int i = 1; i < hit; i++) nearest = Math.Min(nearest, hits[i].distance);
        fx!.lengthScale = MathHelper.RemapClamped(nearest, 0f, ReachUnits, -12f, 1f);
    }
}
