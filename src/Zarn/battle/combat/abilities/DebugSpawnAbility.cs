using Online.Relay;
using Vexel;
using Vexel.Tweening;
using Zarn.Game;

namespace Zarn.Battle.Combat;

/// <summary>
/// A unit ability for trying out objects an ability drops into the arena: once its use time has passed, a
/// networked copy of <see cref="spawnTemplate"/> appears in front of the unit's head, or where the head points.
/// A development aid: no shipped class carries it; a class that does sets its values.
/// </summary>
public sealed class DebugSpawnAbility : Ability
{
    // A ray straight down from the reach point looks a little below the head's height above the unit's feet.
    public const float GroundProbeMargin = 0.2f;
    private const float DegreesToRadians = 0.017453292f;

    /// <summary>The relay template to spawn, by name.</summary>
    public string spawnTemplate = string.Empty;
    public Sequence? launchTween;
    public bool useInAir = true;
    public Vector3 positionOffset;
    public Vector3 orientedPositionOffset;
    public Vector3 rotationOffset;
    public Vector3 rotationScaling = Vector3.one;
    public bool discardPrevious;
    public GameObject? previous;
    public bool spawnWherePointed;
    public float maxRange;
    public int mask;

    public override void ReadSettings(AbilitySettings s)
    {
        spawnTemplate = s.String("spawnTemplate", spawnTemplate);
        useInAir = s.Bool("useInAir", useInAir);
        positionOffset = s.Vector("positionOffset", positionOffset);
        orientedPositionOffset = s.Vector("orientedPositionOffset", orientedPositionOffset);
        rotationOffset = s.Vector("rotationOffset", rotationOffset);
        rotationScaling = s.Vector("rotationScaling", rotationScaling);
        discardPrevious = s.Bool("discardPrevious", discardPrevious);
        spawnWherePointed = s.Bool("spawnWherePointed", spawnWherePointed);
        maxRange = s.NonNegative("maxRange", maxRange);
        mask = s.Int("mask", mask);
    }

    // A copy made member-wise shares the template's last spawn and pending tween; each unit keeps its own.
    protected override void OnCopied() => (previous, launchTween) = (null, null);

    public override void CheckIfAIShouldUse()
    {
        if (CanUse() && unit is { } u && EngagesAnAcquiredTarget(u)) Use();
    }

    public override List<InfoBarDescription> GetMenuDescription(UnitModel? model) => list;

    public override void Use()
    {
        if (unit is not { } u) return;
        if (!useInAir && u.characterController is { isGrounded: false }) return;
        base.Use();
        if (discardPrevious && previous && previous!.GetComponent<NetworkView>() is { } view)
        {
            RelayClient.Instance?.Destroy(view);
            previous = null;
        }
        // Each use schedules its own spawn, even while an earlier one still waits.
        launchTween = Tweens.Sequence().AppendInterval(duration).AppendCallback(Spawn);
    }

    private void Spawn()
    {
        if (unit is not { } u || !u || !u.alive) return;
        if (RelayClient.Instance is not { } relay) return;
        Transform head = u.head ? u.head! : u.transform;
        Vector3 at = SpawnPosition(head);
        Vector3 angles = Vector3.Scale(head.eulerAngles, rotationScaling) + rotationOffset;
        previous = relay.Instantiate(spawnTemplate, at, Quaternion.Euler(angles), 0, [u.viewID]);
    }

    /// <summary>Where a spawn from this head lands: the offset point, or what the pointing rays hit.</summary>
    public Vector3 SpawnPosition(Transform head)
    {
        Vector3 at = head.position + positionOffset + head.right * orientedPositionOffset.x
            + head.up * orientedPositionOffset.y + head.forward * orientedPositionOffset.z;
        if (!spawnWherePointed) return at;
        // Along the head's aim as far as the reach covers horizontally at its pitch.
        float pitch = head.localEulerAngles.x * DegreesToRadians;
        if (Physics.Raycast(head.position, head.forward, out RaycastHit ahead, maxRange / MathF.Cos(pitch), mask,
                QueryTriggerInteraction.Ignore))
        {
            return ahead.point;
        }
        Vector3 flat = head.forward;
        flat.y = 0f;
        Vector3 reach = head.position + flat.normalized * maxRange;
        return Physics.Raycast(reach, Vector3.down, out RaycastHit below, head.localPosition.y + GroundProbeMargin,
            mask, QueryTriggerInteraction.Ignore)
            ? below.point
            : at;
    }
}
