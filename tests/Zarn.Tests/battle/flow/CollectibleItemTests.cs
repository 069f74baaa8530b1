/*
 * Drives healing packs through one or two simulated peers and checks when a unit standing in a
 * pack is healed, how the pack hides and regrows, and what its contact scan allocates. A test
 * first builds its rig with Peers, then gets a wounded unit from Damaged, and only then brings in
 * a pack: a local one from NearOffline, one instantiated over the relay, or one that came with the
 * arena. Stepping the rig runs the frames in which contact is found. The rig is kept in a field so
 * that Dispose can tear it down after the test.
 */
using Vexel;
using Vexel.UI;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Tests.battle.combat;

namespace Zarn.Tests.battle.flow;

public sealed class CollectibleItemTests : IDisposable
{
    private const string PackTemplate = "HealthPack";
    private BattlePeers? _peers;

    public void Dispose() => _peers?.Dispose();

    /// <summary>
    /// Builds the rig and keeps it for Dispose, so call it once per test: a second call would
    /// replace the first rig and leave that one undisposed. The returned rig has a peer B only when
    /// two is true.
    /// </summary>
    private BattlePeers Peers(bool two)
    {
        _peers = new BattlePeers(two);
        // B is null in a one-peer rig. With two peers the template goes to both, because a pack
        // instantiated by name on A must also be built on B.
        foreach (var peer in new[] { _peers.A, _peers.B })
            peer?.Relay.RegisterTemplate(PackTemplate, go => Pack(go, CollectibleItem.ItemType.HEALTH_PACK));
        _peers.Step();
        return _peers;
    }

    /// <summary>
    /// Fills in a pack by hand on the given object. The value is a percentage of maximum hit
    /// points, so 20 heals 0.2 * maxHP, and the regrowth time of 3 is in seconds.
    /// </summary>
    private static CollectibleItem Pack(GameObject go, CollectibleItem.ItemType type)
    {
        CollectibleItem item = go.AddComponent<CollectibleItem>();
        (item.itemType, item.value, item.respawnTime, item.radius) = (type, 20f, 3f, 1.5f);
        // The visible part is a child, so hiding it leaves the item's own object active and able
        // to time its regrowth.
        var body = new GameObject("Body");
        body.transform.SetParent(go.transform, false);
        item.toDeactivate = [body];
        item.hpCanvas = new GameObject("HPCanvas");
        item.hpCanvas.transform.SetParent(go.transform, false);
        // Starts hidden, so a test that finds the canvas active knows that collecting the pack
        // switched it on.
        item.hpCanvas.SetActive(false);
        item.regenCircle = item.hpCanvas.AddComponent<CanvasImage>();
        return item;
    }

    /// <summary>
    /// Spawns a unit on A and takes the given loss off its maximum. The hit points are set after
    /// three frames, once the spawn has been processed; a loss of 0 leaves the unit at full health.
    /// </summary>
    private static Unit Damaged(BattlePeers peers, float loss)
    {
        Unit unit = peers.A.Spawn();
        peers.Step(3);
        peers.A.On(() => unit.HP = unit.maxHP - loss);
        return unit;
    }

    /// <summary>
    /// Puts a pack exactly on the unit without going through the relay. Contact is not looked for
    /// here: the caller must step the rig or call RunUpdate.
    /// </summary>
    private static CollectibleItem NearOffline(BattlePeers peers, Unit unit, CollectibleItem.ItemType type) =>
        peers.A.On(() =>
        {
            var go = new GameObject("Pack");
            // Kept inactive until its fields and position are set, so the item never becomes
            // active half configured or away from the unit.
            go.SetActive(false);
            CollectibleItem item = Pack(go, type);
            go.transform.position = unit.transform.position;
            go.SetActive(true);
            return item;
        });

    [Theory]
    [InlineData(0f, CollectibleItem.ItemType.HEALTH_PACK)]
    [InlineData(100f, CollectibleItem.ItemType.ARMOR)]
    public void AUnitAtFullHitPointsOrAnArmourItemLeavesThePackAlone(float loss, CollectibleItem.ItemType type)
    {
        BattlePeers peers = Peers(two: false);
        Unit unit = Damaged(peers, loss);
        // Read before the pack exists, so any healing shows as a difference. The armour row uses a
        // loss of 100 so that the item type, not full health, is what prevents the pickup.
        float before = unit.HP;
        CollectibleItem item = NearOffline(peers, unit, type);
        peers.Step(5);

        Assert.Equal((before, false), (unit.HP, item.collected));
        Assert.True(item.toDeactivate[0].activeSelf);
    }

    // The overlap query runs every frame for every pack: a unit standing in one must cost it nothing.
    [Fact]
    public void AnItemWithAUnitStandingInItLooksForContactsWithoutAllocating()
    {
        BattlePeers peers = Peers(two: false);
        Unit unit = Damaged(peers, 100f);
        // An armour item is not collected by the unit, so it stays in place and repeats its
        // contact scan on each update. A health pack would be taken and leave nothing to measure.
        CollectibleItem item = NearOffline(peers, unit, CollectibleItem.ItemType.ARMOR);
        peers.Step(3);

        long allocated = peers.A.On(() =>
        {
            // Keeps the smallest of up to three measurements and stops at the first zero. One-time
            // allocations in an early attempt therefore do not fail the test, while an allocation
            // made on every update shows up in all three.
            long least = long.MaxValue;
            for (int attempt = 0; attempt < 3 && least != 0; attempt++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                for (int i = 0; i < 5; i++) item.RunUpdate();
                least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
            }
            return least;
        });

        Assert.Equal(0, allocated);
    }

    // A pack that nobody has stood in yet, mid-battle: the first unit to step in must cost it nothing either.
    [Fact]
    public void AnItemThatAUnitEntersForTheFirstTimeAllocatesNothing()
    {
        BattlePeers peers = Peers(two: false);
        Unit unit = Damaged(peers, 100f);
        peers.Step(3);

        long allocated = peers.A.On(() =>
        {
            long least = long.MaxValue;
            for (int attempt = 0; attempt < 3 && least != 0; attempt++)
            {
                // A fresh item is needed for each attempt, since an item can be entered for the
                // first time only once. Building it allocates, so that happens before the byte
                // counter is read.
                CollectibleItem item = NearOffline(peers, unit, CollectibleItem.ItemType.ARMOR);
                // 100 units is far outside the radius of 1.5, so these three updates run without
                // contact. The item is then moved onto the unit and only the update that finds it
                // is measured.
                item.transform.position = unit.transform.position + new Vector3(100f, 0f, 0f);
                for (int i = 0; i < 3; i++) item.RunUpdate();
                item.transform.position = unit.transform.position;
                long before = GC.GetAllocatedBytesForCurrentThread();
                item.RunUpdate();
                least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
            }
            return least;
        });

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void APackHealsByItsPercentFillsItsCircleOverItsTimeAndComesBack()
    {
        BattlePeers peers = Peers(two: false);
        Unit unit = Damaged(peers, 200f);
        // Worked out before the pack appears. With a maximum of 1000, for example, the unit would
        // go from 800 to 1000.
        float expected = unit.HP + 0.2f * unit.maxHP;
        CollectibleItem item = NearOffline(peers, unit, CollectibleItem.ItemType.HEALTH_PACK);
        peers.Step(2);
        Assert.Equal(expected, unit.HP, 3);
        Assert.True(item.collected && item.hpCanvas!.activeSelf && !item.toDeactivate[0].activeSelf);

        // Ninety frames bring the circle to about half of the 3 second regrowth, hence a fill near
        // 0.5. The 95 frames that follow carry it just past the end.
        peers.Step(90);
        Assert.InRange(item.regenCircle!.fillAmount, 0.48f, 0.52f);
        // The unit has been standing in the pack the whole time, so unchanged hit points show that
        // a regrowing pack does not heal.
        Assert.Equal(expected, unit.HP, 3);
        peers.Step(95);
        Assert.False(item.collected || item.hpCanvas!.activeSelf);
        Assert.True(item.toDeactivate[0].activeSelf);
        Assert.Equal(0f, item.regenCircle.fillAmount);
    }

    // Who stands in the pack as it grows back is not entering it: only one who steps in afterwards is healed.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void AComebackHealsOnlyAUnitThatStepsInAfterIt(bool leavesWhileItGrows, bool healedAgain)
    {
        BattlePeers peers = Peers(two: false);
        // A large loss leaves the unit still wounded after the first heal, so that a second one
        // would be visible.
        Unit unit = Damaged(peers, 400f);
        CollectibleItem item = NearOffline(peers, unit, CollectibleItem.ItemType.HEALTH_PACK);
        peers.Step(2);
        float once = unit.HP;
        Vector3 at = peers.A.On(() => unit.transform.position);
        // 20 units is well outside the radius, so the unit is no longer in contact when the pack
        // comes back.
        if (leavesWhileItGrows) peers.A.On(() => { unit.transform.position = at + new Vector3(20f, 0f, 0f); });
        // Stops at the frame of the comeback. The limit of 300 makes a pack that never returns
        // fail the next assertion instead of looping forever.
        for (int frame = 0; frame < 300 && item.collected; frame++) peers.Step();
        Assert.False(item.collected);
        // Back at once: the first frame after the comeback tells whether it was standing there.
        peers.A.On(() => { unit.transform.position = at; });
        peers.Step();

        Assert.Equal(healedAgain, unit.HP > once);
        Assert.Equal(healedAgain, item.collected);
    }

    [Fact]
    public void TwoPeersHealOncePerContact()
    {
        BattlePeers peers = Peers(two: true);
        Unit unit = Damaged(peers, 200f);
        peers.Step(10);
        float expected = unit.HP + 0.2f * unit.maxHP;
        // Ten units away, so neither peer can touch the pack while it is being replicated to B.
        Vector3 away = unit.transform.position + new Vector3(10f, 0f, 0f);
        CollectibleItem item = peers.A.On(() => peers.A.Relay.Instantiate(PackTemplate, away,
            Quaternion.identity, 0, null).GetComponent<CollectibleItem>()!);
        peers.Step(20);
        Unit copy = peers.B!.Copy(unit.viewID);
        CollectibleItem copyItem = peers.B.Relay.GetView(item.netView!.viewID)!.GetComponent<CollectibleItem>()!;

        // Both peers find the contact in the same frame, the copy's peer first, before any call arrives.
        item.transform.position = unit.transform.position;
        // The copy is moved by hand as well, so B finds the contact itself without waiting for A's
        // position to arrive.
        copyItem.transform.position = copy.transform.position;
        peers.B.Engine.Step(BattlePeers.Frame);
        peers.A.Engine.Step(BattlePeers.Frame);
        peers.Step(20);

        // One heal adds 20 percent of the maximum; a heal from each peer would add 40. The
        // comparer is needed because the hit points are compared as a pair of floats.
        Assert.Equal((expected, expected), (unit.HP, copy.HP), new ToleranceComparer());
        Assert.True(item.collected && copyItem.collected);
        // The copy's peer sends nothing: no call refused, no second regrowth started.
        Assert.Empty(peers.A.Errors.Concat(peers.B.Errors));
    }

    [Fact]
    public void AnArenaPackTakenOnOnePeerIsGoneOnTheOtherAndHealsOnce()
    {
        BattlePeers peers = Peers(two: true);
        Unit unit = Damaged(peers, 200f);
        peers.Step(10);
        CollectibleItem pack = peers.A.On(() => EngineObject.FindObjectsOfType<CollectibleItem>().First());
        // Scene packs exist separately on each peer and are paired by sceneViewId. Single throws
        // if B has no match or more than one.
        CollectibleItem mirror = peers.B!.On(() => EngineObject.FindObjectsOfType<CollectibleItem>()
            .Single(p => p.sceneViewId == pack.sceneViewId));
        Assert.Equal((pack.sceneViewId, pack.sceneViewId), (pack.netView!.viewID, mirror.netView!.viewID));
        float expected = unit.HP + pack.value / 100f * unit.maxHP;

        // Only A's unit is moved. B has to learn of the pickup over the relay, which the mirror's
        // state then confirms.
        peers.A.On(() => unit.transform.position = pack.transform.position);
        peers.Step(20);

        Unit copy = peers.B.Copy(unit.viewID);
        Assert.Equal((expected, expected), (unit.HP, copy.HP), new ToleranceComparer());
        Assert.True(pack.collected && mirror.collected);
        Assert.False(mirror.toDeactivate[0].activeSelf);
        Assert.Empty(peers.A.Errors.Concat(peers.B.Errors));
    }

    private sealed class ToleranceComparer : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) x, (float, float) y) =>
            MathF.Abs(x.Item1 - y.Item1) < 1e-3f && MathF.Abs(x.Item2 - y.Item2) < 1e-3f;

        /// <summary>
        /// Pairs that count as equal within the tolerance must share a hash code, and a constant is
        /// the simple way to guarantee that.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
