/*
 * Moves parts of a small transform tree and checks that physics queries answer from the new
 * places. The constructor builds the scene and syncs it once; a test then changes something and
 * ends in one of two checks. AssertEachColliderIsWhereItsTransformIs compares box centres and
 * casts a ray down at the colliders in _all, while AssertHandIsFresh compares the hand's box with
 * that of a newly built chain. Both checks are themselves queries, so one placed between two moves
 * makes the first move sync by itself, and taking it out changes what the case covers.
 */
using Vexel.Tests.Support;

namespace Vexel.Tests.Physics;

/// <summary>
/// Queries see colliders where their transforms put them, however the move reached them: through a parent two
/// levels up, a subtree moved to another parent, a size change with no move, a collider switched off while it
/// moved, a rigid body's step carrying a collider on its child. Only the colliders under moved transforms are
/// synced, so each case moves one part of a small scene and every collider in it is checked.
/// </summary>
public sealed class MovedColliderSyncTests : EngineTestBase
{
    private readonly Transform _root;
    private readonly Transform _arm;
    /// <summary>
    /// Two levels below _root, so it moves when the root or the arm does, without its own local
    /// values changing.
    /// </summary>
    private readonly BoxCollider _hand;
    private readonly SphereCollider _shoulder;
    private readonly Transform _otherRoot;
    private readonly CapsuleCollider _bystander;
    /// <summary>
    /// The colliders the position check walks. A case that adds or destroys one has to update this
    /// list: an added collider left out goes unchecked, and a destroyed one left in would still be
    /// looked up.
    /// </summary>
    private readonly List<Collider> _all;

    public MovedColliderSyncTests()
    {
        _root = new GameObject("Root").transform;
        _arm = new GameObject("Arm").transform;
        _arm.SetParent(_root, false);
        _arm.localPosition = new Vector3(2f, 0f, 0f);
        _hand = new GameObject("Hand").AddComponent<BoxCollider>();
        _hand.transform.SetParent(_arm, false);
        // Under the arm at x = 2 this puts the hand at world (2, 0, 3). Seen from above it stands
        // clear of the shoulder at the origin and the bystander at z = -8, which the downward rays
        // of the check depend on.
        _hand.transform.localPosition = new Vector3(0f, 0f, 3f);
        _shoulder = _root.gameObject.AddComponent<SphereCollider>();
        _otherRoot = new GameObject("OtherRoot").transform;
        _otherRoot.position = new Vector3(-10f, 0f, 0f);
        _bystander = PhysicsBuild.Capsule("Bystander", new Vector3(0f, 0f, -8f), 0.5f, 2f);
        _all = [_hand, _shoulder, _bystander];
        // Queries before a test touches anything, so the colliders are already synced in their
        // starting places and the test's change arrives as a move, not as a first placing.
        AssertEachColliderIsWhereItsTransformIs();
    }

    /// <summary>
    /// The names only select a branch of the switch. Most branches change a transform, some query
    /// in between, and the last change is left for the check after the switch.
    /// </summary>
    [Theory]
    [InlineData("root moved")]
    [InlineData("root turned")]
    [InlineData("root scaled")]
    [InlineData("arm moved, then the root")]
    [InlineData("arm moved to another parent, then that parent")]
    [InlineData("arm moved to another parent, then the old one")]
    [InlineData("hand resized")]
    [InlineData("hand switched off, root moved, hand back on")]
    [InlineData("hand destroyed, root moved")]
    [InlineData("a collider on a new child of a colliderless child, root moved")]
    [InlineData("hand's collider moved to its child, root moved")]
    [InlineData("three colliders on the root, one switched off, root moved")]
    public void QueriesSeeEveryColliderWhereItsTransformPutsIt(string change)
    {
        switch (change)
        {
            case "root moved":
                _root.position = new Vector3(4f, 1f, -2f);
                break;
            case "root turned":
                _root.rotation = Quaternion.Euler(0f, 90f, 0f);
                break;
            case "root scaled":
                // Scales the offsets below it as well as the shapes: the hand goes from (2, 0, 3)
                // to (4, 0, 6).
                _root.localScale = new Vector3(2f, 2f, 2f);
                break;
            case "arm moved, then the root":
                _arm.localPosition = new Vector3(0f, 0f, 5f);
                // Syncs the arm's own move first, with the hand at (0, 0, 8). The root's move must
                // then still reach it through the arm and take it to (0, 0, 14).
                AssertEachColliderIsWhereItsTransformIs();
                _root.position = new Vector3(0f, 0f, 6f);
                break;
            case "arm moved to another parent, then that parent":
                // The local offset is kept, so the hand jumps to (-8, 0, 3) under the other root,
                // and the next line carries it on to (-8, 0, 10).
                _arm.SetParent(_otherRoot, false);
                AssertEachColliderIsWhereItsTransformIs();
                _otherRoot.position = new Vector3(-10f, 0f, 7f);
                break;
            case "arm moved to another parent, then the old one":
                _arm.SetParent(_otherRoot, false);
                AssertEachColliderIsWhereItsTransformIs();
                // The arm no longer hangs here: the shoulder must go to (0, 0, 9) while the hand
                // stays at (-8, 0, 3). A stale link from the old root to the hand would show up
                // here.
                _root.position = new Vector3(0f, 0f, 9f);
                break;
            case "hand resized":
                // No transform changes here, so the sync has to be prompted by the size itself;
                // the centre stays at (2, 0, 3).
                _hand.size = new Vector3(3f, 3f, 3f);
                break;
            case "hand switched off, root moved, hand back on":
                _hand.enabled = false;
                AssertEachColliderIsWhereItsTransformIs();
                _root.position = new Vector3(5f, 0f, 5f);
                // The hand is skipped while it is off, so this syncs the root's move without it.
                // Once back on it must appear at (7, 0, 8), not where it was when it was switched
                // off.
                AssertEachColliderIsWhereItsTransformIs();
                _hand.enabled = true;
                break;
            case "hand destroyed, root moved":
                EngineObject.DestroyImmediate(_hand.gameObject);
                // Taken off the list before the final check, which would otherwise ask a destroyed
                // collider for its box.
                _all.Remove(_hand);
                _root.position = new Vector3(5f, 0f, 5f);
                break;
            case "a collider on a new child of a colliderless child, root moved":
                var bare = new GameObject("Bare").transform;
                bare.SetParent(_arm, false);
                _root.position = new Vector3(1f, 0f, 1f);
                // Syncs while Bare has no collider at or below it. The finger added next must
                // still be found by later moves of the root, three levels up.
                AssertEachColliderIsWhereItsTransformIs();
                var finger = new GameObject("Finger").AddComponent<SphereCollider>();
                finger.transform.SetParent(bare, false);
                // With the root at (1, 0, 1) and the arm 2 along X, the finger stands at (3, 0,
                // -2); the root's last move takes it to (8, 0, -7).
                finger.transform.localPosition = new Vector3(0f, 0f, -3f);
                _all.Add(finger);
                AssertEachColliderIsWhereItsTransformIs();
                _root.position = new Vector3(6f, 0f, -4f);
                break;
            case "hand's collider moved to its child, root moved":
                _root.position = new Vector3(1f, 0f, 1f);
                AssertEachColliderIsWhereItsTransformIs();
                var nail = new GameObject("Nail").AddComponent<BoxCollider>();
                nail.transform.SetParent(_hand.transform, false);
                nail.transform.localPosition = new Vector3(0f, 0f, 3f);
                _all.Add(nail);
                // Destroys the collider component only. Its game object stays as the nail's
                // parent, so the hand's transform is now a link without a collider between the
                // root and the nail.
                EngineObject.DestroyImmediate(_hand);
                _all.Remove(_hand);
                AssertEachColliderIsWhereItsTransformIs();
                _root.position = new Vector3(-6f, 0f, 4f);
                break;
            case "three colliders on the root, one switched off, root moved":
                var second = _root.gameObject.AddComponent<BoxCollider>();
                // Several colliders on one transform are kept apart by their centres, so that a
                // ray straight down at one does not meet another first. With the root at (1, 0, 1)
                // this one is at (1, 0, -4) and the third at (-4, 0, 1).
                second.center = new Vector3(0f, 0f, -5f);
                var third = _root.gameObject.AddComponent<BoxCollider>();
                third.center = new Vector3(-5f, 0f, 0f);
                _all.AddRange([second, third]);
                _root.position = new Vector3(1f, 0f, 1f);
                AssertEachColliderIsWhereItsTransformIs();
                _shoulder.enabled = false;
                _root.position = new Vector3(3f, 0f, -2f);
                AssertEachColliderIsWhereItsTransformIs();
                // The second goes off after the shoulder, so the root's last move has only the
                // third collider left to carry, to (-8, 0, 2).
                second.enabled = false;
                _root.position = new Vector3(-3f, 0f, 2f);
                break;
        }
        AssertEachColliderIsWhereItsTransformIs();
    }

    // A sync after a move alone keeps what it worked out from the rotation and scale before; whatever came
    // between, the box is the one the same chain gives when built where it stands and never synced.
    [Theory]
    [InlineData("root moved twice")]
    [InlineData("root turned, then moved")]
    [InlineData("hand resized between two moves")]
    [InlineData("hand resized while off, moved, back on")]
    [InlineData("arm scaled, then the root moved")]
    [InlineData("arm turned and turned back, then the root moved")]
    [InlineData("hand's centre moved, then the root")]
    [InlineData("arm turned, scaled, then turned again")]
    public void AMovedBoxIsTheBoxAFreshChainGives(string change)
    {
        // A turned arm and an off-centre box with unequal sides make the bounds depend on
        // rotation, scale, size and centre at once, so a stale value of one of them changes the
        // result.
        _arm.localRotation = Quaternion.Euler(20f, 35f, -10f);
        _hand.size = new Vector3(1f, 2f, 0.5f);
        _hand.center = new Vector3(0.25f, -0.5f, 0.75f);
        // The first sync at this rotation and scale, made so that the changes below meet values
        // already worked out.
        AssertHandIsFresh();
        switch (change)
        {
            case "root moved twice":
                _root.position = new Vector3(1f, 0.25f, -3f);
                AssertHandIsFresh();
                _root.position = new Vector3(-2f, 0.5f, 3.5f);
                break;
            case "root turned, then moved":
                _root.rotation = Quaternion.Euler(0f, 70f, 5f);
                AssertHandIsFresh();
                _root.position = new Vector3(3f, 0f, 1f);
                break;
            case "hand resized between two moves":
                _root.position = new Vector3(1f, 0f, 0f);
                AssertHandIsFresh();
                // No query stands between the resize and the move, so a single sync has to take in
                // both and must not treat the change as a move alone.
                _hand.size = new Vector3(3f, 0.5f, 1f);
                _root.position = new Vector3(2f, 0f, 0f);
                break;
            case "hand resized while off, moved, back on":
                _hand.enabled = false;
                // Resized and moved while out of the world; the check after switching it on must
                // see the new size at the new place, and the move after that must keep it.
                _hand.size = new Vector3(0.5f, 4f, 2f);
                _root.position = new Vector3(0f, 1f, 0f);
                _hand.enabled = true;
                AssertHandIsFresh();
                _root.position = new Vector3(0f, 2f, 0f);
                break;
            case "arm scaled, then the root moved":
                // The three factors differ, so the box changes its proportions along the arm's
                // turned axes as well as its size.
                _arm.localScale = new Vector3(2f, 1f, 0.5f);
                AssertHandIsFresh();
                _root.position = new Vector3(-1f, 0f, 2f);
                break;
            case "arm turned and turned back, then the root moved":
                // Saved and put back as the same quaternion, so the chain returns to exactly its
                // earlier numbers; angles worked out again could round differently.
                Quaternion was = _arm.localRotation;
                _arm.localRotation = Quaternion.Euler(0f, -50f, 0f);
                AssertHandIsFresh();
                _arm.localRotation = was;
                AssertHandIsFresh();
                _root.position = new Vector3(4f, 0f, -1f);
                break;
            case "arm turned, scaled, then turned again":
                _arm.localRotation = Quaternion.Euler(0f, 60f, 15f);
                AssertHandIsFresh();
                _arm.localScale = new Vector3(0.5f, 3f, 1.5f);
                AssertHandIsFresh();
                // Ends on a turn, not a move: the rotation has to be worked out anew over a scale
                // that itself changed since the first turn.
                _arm.localRotation = Quaternion.Euler(-30f, 10f, 0f);
                break;
            case "hand's centre moved, then the root":
                _hand.center = new Vector3(0.5f, -1f, 0.25f);
                AssertHandIsFresh();
                _root.position = new Vector3(0f, 0f, 2f);
                break;
        }
        AssertHandIsFresh();
    }

    // The hand's chain built anew from its local values, and its box compared bit for bit.
    private void AssertHandIsFresh()
    {
        // Local values are copied level by level, so the new chain combines the same numbers in
        // the same order. Copying world values would bring in other roundings, and the bitwise
        // comparison would fail without a real difference.
        var root = new GameObject("FreshRoot").transform;
        (root.localPosition, root.localRotation, root.localScale) =
            (_root.localPosition, _root.localRotation, _root.localScale);
        var arm = new GameObject("FreshArm").transform;
        arm.SetParent(root, false);
        (arm.localPosition, arm.localRotation, arm.localScale) =
            (_arm.localPosition, _arm.localRotation, _arm.localScale);
        var hand = new GameObject("FreshHand").AddComponent<BoxCollider>();
        hand.transform.SetParent(arm, false);
        Transform t = _hand.transform;
        (hand.transform.localPosition, hand.transform.localRotation, hand.transform.localScale) =
            (t.localPosition, t.localRotation, t.localScale);
        (hand.size, hand.center) = (_hand.size, _hand.center);
        Bounds fresh = hand.bounds;
        Bounds kept = _hand.bounds;
        // Both boxes have been read by now. The fresh chain stands exactly where the real one
        // does, so it is removed before a later query can meet it.
        EngineObject.DestroyImmediate(root.gameObject);
        Assert.Equal(Bits(fresh.min), Bits(kept.min));
        Assert.Equal(Bits(fresh.max), Bits(kept.max));
    }

    /// <summary>
    /// Compares floats by bit pattern, with no tolerance. It is stricter than ==: 0f and -0f are
    /// equal as floats but give 0 and int.MinValue here.
    /// </summary>
    private static (int, int, int) Bits(Vector3 v) => (
        BitConverter.SingleToInt32Bits(v.x), BitConverter.SingleToInt32Bits(v.y), BitConverter.SingleToInt32Bits(v.z));

    [Fact]
    public void AColliderOnARigidBodysChildFollowsTheBodyAfterAStep()
    {
        // The body has no collider on its own object; the only shape it carries is on the child,
        // one unit along Z, so the step must move that one through the parent.
        var body = new GameObject("Body").AddComponent<Rigidbody>();
        body.transform.position = new Vector3(0f, 20f, 10f);
        var pack = new GameObject("Pack").AddComponent<BoxCollider>();
        pack.transform.SetParent(body.transform, false);
        pack.transform.localPosition = new Vector3(0f, 0f, 1f);
        _all.Add(pack);
        AssertEachColliderIsWhereItsTransformIs();

        for (int i = 0; i < 10; i++) Engine.Step(0.02f);
        // Any move elsewhere makes the next query sync; the body's child must be where the fall put it.
        _bystander.transform.position += Vector3.right;

        // Guards the check below, which would also pass if nothing had moved. Ten steps make 0.2
        // seconds, in which a fall at 9.81 covers about 0.2 units, twice what is asked for.
        Assert.True(body.transform.position.y < 19.9f, "the body did not fall");
        AssertEachColliderIsWhereItsTransformIs();
    }

    [Fact]
    public void ARigidBodyMovedThroughItsParentIsTeleportedThere()
    {
        var carrier = new GameObject("Carrier").transform;
        var ball = PhysicsBuild.Ball("Ball", new Vector3(0f, 30f, 20f));
        // Keeps the world position. The carrier is at the origin, so the ball's local position is
        // (0, 30, 20) too, and moving the carrier by 12 along X must give (12, 30, 20).
        ball.transform.SetParent(carrier, true);
        _all.Add(ball.GetComponent<SphereCollider>()!);
        AssertEachColliderIsWhereItsTransformIs();

        carrier.position = new Vector3(12f, 0f, 0f);

        AssertEachColliderIsWhereItsTransformIs();
        // No step has run since the carrier moved, so the body's position must follow from the
        // move and the query alone.
        Assert.Equal(new Vector3(12f, 30f, 20f), ball.position);
    }

    /// <summary>
    /// The flag says whether the hand should belong to the body after the changes; the shoulder and
    /// the bystander never come under it.
    /// </summary>
    [Theory]
    [InlineData("arm under the body", true)]
    [InlineData("arm under the body, then back", false)]
    [InlineData("arm under the body's child, then the body out from under its parent", true)]
    [InlineData("arm under the body, then the hand out from under the arm", false)]
    public void CollidersMovedUnderOrOutFromUnderARigidBodyRideTheBodyAboveThemNow(string change, bool handOnBody)
    {
        var body = new GameObject("Body").AddComponent<Rigidbody>();
        body.useGravity = false;
        body.transform.position = new Vector3(30f, 0f, 0f);
        var seat = new GameObject("Seat").transform;
        seat.SetParent(body.transform, false);
        var carrier = new GameObject("Carrier").transform;
        switch (change)
        {
            case "arm under the body":
                // Keeping the world position means the hand does not move in space; only the body
                // above it changes, and that alone must be enough to attach it anew.
                _arm.SetParent(body.transform, true);
                break;
            case "arm under the body, then back":
                _arm.SetParent(body.transform, true);
                // There and back with no query in between: the hand must end without a body,
                // although it was under one for a moment.
                _arm.SetParent(_root, true);
                break;
            case "arm under the body's child, then the body out from under its parent":
                body.transform.SetParent(carrier, true);
                _arm.SetParent(seat, true);
                // The body leaves the carrier and takes seat, arm and hand along, so the hand's
                // body is still the same one.
                body.transform.SetParent(null, true);
                break;
            case "arm under the body, then the hand out from under the arm":
                _arm.SetParent(body.transform, true);
                // Only the hand leaves. The arm stays under the body, so ownership has to be
                // looked up from the hand's own parents.
                _hand.transform.SetParent(_otherRoot, true);
                break;
        }

        // Only a query or step hangs moved colliders anew.
        AssertEachColliderIsWhereItsTransformIs();

        Assert.Same(handOnBody ? body : null, _hand.attachedRigidbody);
        Assert.Null(_shoulder.attachedRigidbody);
        Assert.Null(_bystander.attachedRigidbody);
    }

    [Fact]
    public void BodiesAndMoversMeetAColliderWhereItWasMovedBetweenSteps()
    {
        BoxCollider shelf = PhysicsBuild.Box("Shelf", new Vector3(40f, 0f, 0f), new Vector3(4f, 1f, 4f));
        Rigidbody ball = PhysicsBuild.Ball("Ball", new Vector3(0f, 3f, 30f));
        var mover = new GameObject("Mover").AddComponent<CharacterController>();
        mover.transform.position = new Vector3(-20f, 1f, 30f);
        // Puts the shelf in the simulation at x = 40 first, so that what follows is a move between
        // steps.
        Engine.Step(0.02f);

        // Moved from far away to right under the ball and across the mover's way, between two steps.
        shelf.transform.position = new Vector3(0f, 0f, 30f);
        shelf.transform.localScale = new Vector3(1f, 1f, 1f);
        for (int i = 0; i < 60; i++) Engine.Step(0.02f);
        // Unhindered, this would take the mover from x = -20 to x = 10, through the shelf that now
        // spans x from -2 to 2.
        mover.Move(new Vector3(30f, 0f, 0f));

        // The shelf's top is at y = 0.5 and the ball's radius is 0.5, so it rests with its centre
        // at 1.
        Assert.InRange(ball.position.y, 0.9f, 1.1f);
        Assert.True(mover.transform.position.x < -2f + 0.1f, $"the mover went through, to {mover.transform.position}");
    }

    [Fact]
    public void MovesSyncInTheOrderTheCollidersJoinedWhateverOrderTheyCameIn()
    {
        // The same crowd in two worlds, moved to the same places in opposite orders. Boxes stand in overlapping
        // pairs whose near faces meet the ray at one distance, so which of a pair comes first follows the trees'
        // layout alone: filed in the join order either way, the two worlds answer alike.
        string forward = HitsAfterMoves(ascending: true);
        string backward = HitsAfterMoves(ascending: false);

        Assert.Equal(forward, backward);
        // The nearest hit's name and then all 40 hits. Equal strings alone would also pass if both
        // worlds had missed the same boxes.
        Assert.Equal(41, forward.Split(' ').Length);
    }

    /// <summary>
    /// Builds 40 boxes in an engine of its own, moves them in the given order and returns the hit
    /// names in the order the query wrote them. They are left unsorted because that order is what
    /// the caller compares.
    /// </summary>
    private static string HitsAfterMoves(bool ascending)
    {
        using var engine = new Engine();
        var crowd = new List<Transform>();
        for (int i = 0; i < 40; i++)
        {
            crowd.Add(PhysicsBuild.Box("b" + i, new Vector3(i * 3f, 5f, 0f), Vector3.one).transform);
        }
        var hits = new RaycastHit[64];
        // Ends at y = 1, below the boxes at y = 5, so it hits nothing; it is cast to sync the
        // crowd in its starting places before the moves.
        Vexel.Physics.RaycastNonAlloc(new Ray(Vector3.zero, Vector3.up), hits, 1f);
        for (int k = 0; k < crowd.Count; k++)
        {
            int i = ascending ? k : crowd.Count - 1 - k;
            // Integer division pairs the boxes: 6 and 7 both get x = 6, with z = 0 and 0.4. The
            // ray at z = 0.2 crosses both, and both near faces are at x = 5.5.
            crowd[i].position = new Vector3(i / 2 * 2f, 0f, i % 2 * 0.4f);
        }
        var ray = new Ray(new Vector3(-5f, 0f, 0.2f), Vector3.right);
        int count = Vexel.Physics.RaycastNonAlloc(ray, hits, 100f);
        Vexel.Physics.Raycast(ray, out RaycastHit nearest, 100f);
        return nearest.collider!.name + " " + string.Join(' ', hits.Take(count).Select(h => h.collider!.name));
    }

    private void AssertEachColliderIsWhereItsTransformIs()
    {
        // A switched-off collider is out of the world: no box, no hit.
        foreach (Collider collider in _all.Where(c => c.enabled))
        {
            // Goes through the whole parent chain, so the expected centre comes from the
            // transforms and not from anything physics has kept.
            Vector3 centre = collider.transform.TransformPoint(Centre(collider));
            Vector3 bounds = collider.bounds.center;
            Assert.True((bounds - centre).magnitude < 1e-4f, $"{collider.name}'s box is centred at {bounds}, not {centre}");
            // Starts 50 above the centre, outside the shape, and must meet this collider first.
            // Cases therefore have to keep the colliders from covering one another when seen from
            // above.
            var down = new Ray(centre + Vector3.up * 50f, Vector3.down);
            Assert.True(Vexel.Physics.Raycast(down, out RaycastHit hit, 100f), $"nothing above {collider.name}");
            Assert.Same(collider, hit.collider);
        }
    }

    /// <summary>
    /// The offset in the collider's own space; a kind not listed is taken to be centred on its
    /// transform.
    /// </summary>
    private static Vector3 Centre(Collider collider) => collider switch
    {
        BoxCollider box => box.center,
        SphereCollider sphere => sphere.center,
        CapsuleCollider capsule => capsule.center,
        _ => Vector3.zero,
    };
}
