/*
 * Checks that the owner and player found for a collider match a fresh walk up its parents, even
 * after the hierarchy has changed. The test asks for every collider once, applies one change, then
 * asks again and compares. The order matters: without the first round, an answer remembered from
 * before the change would go unnoticed.
 */
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;

namespace Zarn.Tests.battle.combat;

/// <summary>The owners a ray's hit names stay those of the chain walk after the chain or its components change,
/// once asked before the change.</summary>
public sealed class ShootableOwnerTests : IDisposable
{
    private readonly AimingArena _arena = new();

    public void Dispose() => _arena.Dispose();

    public enum Change
    {
        None,
        HitBoxUnderOtherUnit,
        HitBoxToSceneRoot,
        ShieldAboveHitBox,
        OwnerRemoved,
        HitBoxInactive,
        UnitInactive,
    }

    [Theory]
    [InlineData(Change.None)]
    [InlineData(Change.HitBoxUnderOtherUnit)]
    [InlineData(Change.HitBoxToSceneRoot)]
    [InlineData(Change.ShieldAboveHitBox)]
    [InlineData(Change.OwnerRemoved)]
    [InlineData(Change.HitBoxInactive)]
    [InlineData(Change.UnitInactive)]
    public void OwnersFollowTheChainAfterItChanges(Change change)
    {
        var blue = _arena.Place(TEAM_SIDE.BLUE, new Vector3(AimingArena.Lane, 0.05f, -12f));
        var red = _arena.Place(TEAM_SIDE.RED, new Vector3(AimingArena.Lane, 0.05f, 0f), 180f);
        _arena.Peer.On(() =>
        {
            var colliders = blue.GetComponentsInChildren<Collider>(true)
                .Concat(red.GetComponentsInChildren<Collider>(true)).ToList();
            // Makes sure that at least one collider belongs to the blue unit, so the comparisons
            // below are not empty.
            Assert.Contains(colliders, c => c.GetComponentInParent<Player>() == blue);
            // The results are thrown away; asking is the point, since only an earlier answer can
            // become stale.
            foreach (var c in colliders) _ = (Shootable.OwnerOf(c), Shootable.PlayerOf(c));

            // Takes a hit box with another object between it and the unit, so a shield added there
            // is nearer than the unit and must become the owner.
            var box = blue.hitboxes.First(h => h.transform.parent != blue.transform);
            var above = box.transform.parent!.gameObject;
            switch (change)
            {
                case Change.HitBoxUnderOtherUnit: box.transform.SetParent(red.transform); break;
                case Change.HitBoxToSceneRoot: box.transform.SetParent(null); break;
                case Change.ShieldAboveHitBox: above.AddComponent<Shield>(); break;
                // Removes only the component, at once, so the red colliders remain but have lost
                // their unit.
                case Change.OwnerRemoved: EngineObject.DestroyImmediate(red); break;
                case Change.HitBoxInactive: box.gameObject.SetActive(false); break;
                case Change.UnitInactive: blue.gameObject.SetActive(false); break;
            }

            // A destroyed collider converts to false and is skipped.
            foreach (var c in colliders.Where(c => c))
            {
                Assert.Same(c.GetComponentInParent<Shootable>(), Shootable.OwnerOf(c));
                Assert.Same(c.GetComponentInParent<Player>(), Shootable.PlayerOf(c));
            }
            // The loop only compares two lookups; these two cases also name the owner that both
            // must find.
            if (change == Change.HitBoxUnderOtherUnit) Assert.Same(red, Shootable.OwnerOf(box));
            if (change == Change.ShieldAboveHitBox) Assert.IsType<Shield>(Shootable.OwnerOf(box));
        });
    }
}
