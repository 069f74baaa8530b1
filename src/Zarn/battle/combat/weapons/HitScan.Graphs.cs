using Framework.Core;
using Vexel;
using Zarn.Battle.Presentation;

namespace Zarn.Battle.Combat;

public sealed partial class HitScan
{
    /// <summary>Packs the first nbr records into the shared 832-byte buffer and returns the buffer whole.</summary>
    public byte[] SerializeBulletHitDataArray(int nbr)
    {
        int count = Math.Clamp(nbr, 0, MaxHits);
        for (int i = 0; i < count; i++) hitScanData[i].Serialize(hitScanDataByteBuffer.AsSpan(i * HitData.SIZE));
        return hitScanDataByteBuffer;
    }

    /// <summary>
    /// Whether a received fire may be read: a count of 0 to 16 whose records lie inside the array. The count
    /// comes from a peer, so anything else is refused rather than read past the buffer.
    /// </summary>
    public static bool IsReadable(byte[]? bytes, int nbr) =>
        nbr >= 0 && nbr <= MaxHits && (nbr == 0 || bytes != null && (long)nbr * HitData.SIZE <= bytes.Length);

    /// <summary>Shows the records of one fire on this peer: trails from the muzzle, impacts by material and the
    /// near-miss sound.</summary>
    public void HandleGraphs(byte[]? bytes, int nbr, Vector3 muzzlePos)
    {
        if (!IsReadable(bytes, nbr))
        {
            Log.Error("ShootGraph refused: {0} records in {1} bytes.", nbr, bytes?.Length ?? 0);
            return;
        }
        if (nbr < 1) return;
        for (int i = 0; i < nbr; i++) hitScanData[i] = HitData.Deserialize(bytes.AsSpan(i * HitData.SIZE));
        for (int i = 0; i < nbr; i++)
        {
            dat = hitScanData[i];
            if (!string.IsNullOrEmpty(particleName))
            {
                // A shot that hit nothing flies the trail's own length.
                float reach = dat.material == MaterialHit.NONE ? 0f : Vector3.Distance(muzzlePos, dat.point);
                FXManager.Instance?.EmitTrail(particleName, muzzlePos, dat.bulletDir, reach);
            }
            ShowImpact(dat);
            NearMiss(dat);
        }
    }

    private void ShowImpact(in HitData record)
    {
        var fx = FXManager.Instance;
        switch (record.material)
        {
            case MaterialHit.HEAD:
                fx?.EmitFX("Headshot", 1, record.point, Vector3.up);
                break;
            case MaterialHit.BODY:
                fx?.EmitFX("Bodyshot", 1, record.point, Vector3.Scale(record.bulletDir, record.normal));
                break;
            case MaterialHit.ENV:
                fx?.EmitFX(envImpactFX, 1, record.point, record.normal);
                BattleSounds.Play("EnvImpacts", record.point);
                break;
            case MaterialHit.ARMOR:
                fx?.EmitFX("ArmorImpact", 1, record.point, record.normal);
                BattleSounds.Play("Ricochet", record.point);
                break;
        }
    }

    /// <summary>A pellet whose line first meets the proximity capsule of the locally steered unit whizzes by.
    /// </summary>
    private void NearMiss(in HitData record)
    {
        var manager = GameplayManager.Instance;
        if (manager == null) return;
        int mask = manager.generalHitTestLayer | manager.proximityLayer;
        if (!Physics.Raycast(record.camPos, record.bulletDir, out hit, NearMissRange, mask,
                QueryTriggerInteraction.Collide))
            return;
        var collider = hit.collider!;
        if ((manager.proximityLayer & 1 << collider.gameObject.layer) == 0) return;
        var target = Shootable.PlayerOf(collider);
        if (target && target!.isControlledByLocalHuman && target != shooter)
            BattleSounds.Play("NearBullet", hit.point);
    }
}
