/*
 * Runs one projectile manager as two networked copies and checks launches, ids, impacts and the
 * velocity stream between them. The constructor creates the object on peer A and finds B's copy by
 * its view id, so A owns it and B may only follow. `Launch` goes through A's manager and steps two
 * frames, after which both tables hold the projectile under one id. Some tests let the relay carry
 * the traffic; others write a stream by hand and feed it to B's manager, without stepping a frame
 * that could bring a real one.
 */
using Online.Relay;
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Battle.Flow;
using static Zarn.Battle.Combat.Projectile;

namespace Zarn.Tests.battle.combat.projectiles;

/// <summary>
/// The projectile manager on two in-process peers: blue's manager sits on a networked team object that peer A
/// created, so A launches and writes the velocity stream, and B mirrors.
/// </summary>
public sealed class ProjectileManagerTests : IDisposable
{
    private const string TeamTemplate = "ProjectileTeam";
    private readonly ProjectileArena _arena;
    private readonly BattlePeers.Peer _a;
    private readonly BattlePeers.Peer _b;
    private readonly ProjectileManager _managerA;
    private readonly ProjectileManager _managerB;
    private readonly Unit _owner;

    public ProjectileManagerTests()
    {
        // Shell's half-second fuse lets a test watch a whole flight; the 30 seconds of the other
        // two keep them alive throughout, so if one disappears, something other than its fuse
        // ended it.
        var shell = ProjectileArena.Asset("Shell", Trigger.DELAY, 0.5f);
        shell.useGravity = false;
        var slow = ProjectileArena.Asset("Slow", Trigger.DELAY, 30f);
        slow.useGravity = false;
        var guided = ProjectileArena.Asset("Guided", Trigger.DELAY, 30f);
        (guided.useGravity, guided.isGuidedProjectile, guided.launchForce) = (false, true, 5f);
        _arena = new ProjectileArena(true, manualInput: true, shell, slow, guided);
        (_a, _b) = (_arena.Battle.A, _arena.Battle.B!);
        // Both peers need the template under the same name, since B builds its own copy of the
        // object A instantiates.
        foreach (var peer in new[] { _a, _b })
            peer.On(() => peer.Relay.RegisterTemplate(TeamTemplate, go => go.AddComponent<ProjectileManager>()));
        _managerA = _a.On(() => _a.Relay.Instantiate(TeamTemplate, Vector3.zero, Quaternion.identity, 0, [])
            .GetComponent<ProjectileManager>()!);
        // `Place` also steps the battle two frames, and B's lookup below depends on them: its copy
        // of the manager must have arrived by then.
        _owner = _arena.Place(TEAM_SIDE.BLUE, -8f);
        _managerB = _b.On(() => _b.Relay.GetView(_managerA.GetComponent<NetworkView>()!.viewID)!
            .GetComponent<ProjectileManager>()!);
    }

    public void Dispose() => _arena.Dispose();

    private (string Id, Projectile Copy) Launch(string name, Vector3? at = null)
    {
        var projectile = _a.On(() =>
            _managerA.Instantiate(name, at ?? new Vector3(ProjectileArena.Lane, 2f, 0f), Quaternion.identity,
                _owner.viewID)!);
        // The id is found by looking up the copy in the live table, so this must come before the
        // steps, while the projectile is certain to be in flight.
        string id = _managerA.currentProjectiles.Single(e => e.Value == projectile).Key;
        _arena.Battle.Step(2);
        return (id, projectile);
    }

    private IEnumerable<string> ErrorsOf(BattlePeers.Peer peer) => peer.Errors;

    [Fact]
    public void ALaunchOnAAppearsOnBUnderTheSameIdAndItsImpactEndsBothCopies()
    {
        var (id, copyA) = Launch("Shell");
        Assert.True(_managerB.currentProjectiles.TryGetValue(id, out var copyB));
        Assert.False(copyB!.isMine);
        Assert.True(copyA.isMine);
        Assert.Equal(copyA.transform.position, copyB.transform.position);
        // 36 frames on top of the two in `Launch` pass the 30-frame fuse and leave time for the
        // impact to reach B. The empty `cachedGUIDs` shows that the ended projectile gave its id
        // back.
        _arena.Seconds(0.6f);
        Assert.Empty(_managerA.currentProjectiles);
        Assert.Empty(_managerB.currentProjectiles);
        Assert.Empty(_managerA.cachedGUIDs);
        Assert.Contains(_b.FxPlayed, fx => fx.Name == "Explosion");
        Assert.Empty(ErrorsOf(_a).Concat(ErrorsOf(_b)));
    }

    [Fact]
    public void IdsCarryTheUserIdAndNeverANineAndAFullPeerRefusesTheLaunch()
    {
        string prefix = _a.Relay.UserId;
        _a.On(() =>
        {
            // Four places with the digits 0 to 8 give 9 × 9 × 9 × 9 = 6561 ids. Nothing is
            // released in the loop, so a count equal to `MaxLiveIds` also proves that no id was
            // handed out twice. The next request gets null, and a launch then returns null and
            // logs an error.
            for (int i = 0; i < ProjectileManager.MaxLiveIds; i++)
            {
                string id = _managerA.GenerateGUID()!;
                Assert.StartsWith(prefix, id);
                Assert.Equal(prefix.Length + 4, id.Length);
                Assert.DoesNotContain('9', id[prefix.Length..]);
            }
            Assert.Equal(ProjectileManager.MaxLiveIds, _managerA.cachedGUIDs.Count);
            Assert.Null(_managerA.GenerateGUID());
            Assert.Null(_managerA.Instantiate("Shell", Vector3.zero, Quaternion.identity, _owner.viewID));
        });
        Assert.Contains(ErrorsOf(_a), e => e.Contains("all 6561 are in use"));
    }

    [Fact]
    public void AnIdIsTheTextTheRandomDigitsSpellAndAFreedIdHandedOutAgainIsNotMadeAgain()
    {
        _a.On(() =>
        {
            Vexel.Random.InitState(11);
            string first = _managerA.GenerateGUID()!;
            // The same seed replays the same random digits, so `RandomID` must spell the text
            // `GenerateGUID` has just returned.
            Vexel.Random.InitState(11);
            Assert.Equal(_managerA.RandomID(4), first);
            // Uses up the remaining ids, so that removing `first` below leaves exactly one to
            // draw.
            while (_managerA.GenerateGUID() != null) { }
            // The only free id is the one freed each time: the same text comes back, and no new string for it.
            string again = null!;
            Assert.Equal(0, Vexel.Tests.Support.Allocations.Least(() =>
            {
                _managerA.cachedGUIDs.Remove(first);
                again = _managerA.GenerateGUID()!;
            }));
            Assert.Same(first, again);
        });
    }

    [Fact]
    public void AManagerDrawsItsFirstIdsWithoutMakingTheirTexts()
    {
        _a.On(() =>
        {
            // Each run draws a new random number: a text made at its first draw would show in every run.
            Assert.Equal(0, Vexel.Tests.Support.Allocations.Least(() =>
            {
                string id = _managerA.GenerateGUID()!;
                // Giving the id back keeps the table from growing, which could allocate and blur
                // the measurement.
                _managerA.cachedGUIDs.Remove(id);
            }));
            Assert.Empty(_managerA.cachedGUIDs);
        });
    }

    [Fact]
    public void TheVelocityStreamCorrectsTheOtherPeersCopy()
    {
        var (id, copyA) = Launch("Slow");
        var copyB = _managerB.currentProjectiles[id];
        // The two copies get different velocities on purpose. With no gravity on Slow nothing else
        // alters them, so after six frames B can hold A's exact value only through the stream.
        _a.On(() => copyA.body!.velocity = new Vector3(3f, 0f, 1f));
        _b.On(() => copyB.body!.velocity = new Vector3(0f, 0f, -2f));
        _arena.Battle.Step(6);
        Assert.Equal(new Vector3(3f, 0f, 1f), copyB.body!.velocity);
    }

    /// <summary>
    /// Each row holds a label, whether the known projectile's entry must take effect (1) or not
    /// (0), and the writer of the stream. In the first row the unknown id carries 7 and the known
    /// one 4: a reader that skipped the id but not both its vectors would lose its place. In the
    /// other rows the known id is listed too, yet a bad count, a NaN or a missing vector must
    /// discard the whole stream.
    /// </summary>
    public static TheoryData<string, int, Action<RelayStream, string>> Streams => new()
    {
        { "unknown id first", 1, (s, id) => { s.SendNext(2); Entry(s, "nobody", 7f); Entry(s, id, 4f); } },
        { "count above what it holds", 0, (s, id) => { s.SendNext(40); Entry(s, id, 4f); } },
        { "count above 6561", 0, (s, id) => { s.SendNext(7000); Entry(s, id, 4f); } },
        { "non-finite velocity", 0, (s, id) => { s.SendNext(1); Entry(s, id, float.NaN); } },
        { "cut short", 0, (s, id) => { s.SendNext(1); s.SendNext(id); s.SendNext(4f); } },
    };

    /// <summary>
    /// An entry is an id followed by two vectors; the tests look only at the first, the velocity.
    /// </summary>
    private static void Entry(RelayStream stream, string id, float vx)
    {
        stream.SendNext(id);
        stream.SendNext(new Vector3(vx, 0f, 0f));
        stream.SendNext(new Vector3(0f, 1f, 0f));
    }

    [Theory]
    [MemberData(nameof(Streams))]
    public void AStreamIsReadWholeOrNotAtAllAndAnUnknownIdIsSkippedWithItsVectors(
        string _,
        int applied,
        Action<RelayStream, string> write)
    {
        var (id, _) = Launch("Slow");
        var copyB = _managerB.currentProjectiles[id];
        var stream = new RelayStream();
        stream.BeginWrite();
        write(stream, id);
        // The bytes are copied out before the same stream object is switched from writing to
        // reading.
        byte[] bytes = stream.Written.ToArray();
        stream.BeginRead(bytes);
        _b.On(() =>
        {
            // Starting from zero makes the outcome plain: x becomes 4 if the entry was applied and
            // stays 0 if the stream was dropped.
            copyB.body!.velocity = Vector3.zero;
            _managerB.OnSerializeNetworkView(stream, new RelayCallInfo(_a.Relay.LocalActor,
                _managerB.GetComponent<NetworkView>()!));
            Assert.Equal(applied == 1 ? 4f : 0f, copyB.body.velocity.x);
        });
    }

    // The stream and the calls travel apart: a stream may come before the launch that creates one of its
    // projectiles, or after the impact that ended it. Only an id the next stream still lists unknown is missing.
    [Theory]
    [InlineData(false, 1, 0)]
    [InlineData(false, 2, 1)]
    [InlineData(false, 3, 2)]
    [InlineData(true, 2, 0)]
    public void AStreamAheadOfALaunchOrBehindAnImpactIsNoMissingProjectile(bool ended, int reads, int missing)
    {
        var (id, _) = Launch("Slow");
        var info = new RelayCallInfo(_a.Relay.LocalActor, _managerB.GetComponent<NetworkView>()!);
        // A's impact arrives here just before a stream A sent ahead of it.
        if (ended) _b.On(() => _managerB.ProjectileImpact(id, Vector3.zero, true, info));
        string listed = ended ? id : "nobody";

        for (int i = 0; i < reads; i++)
        {
            var stream = new RelayStream();
            stream.BeginWrite();
            stream.SendNext(1);
            Entry(stream, listed, 4f);
            stream.BeginRead(stream.Written.ToArray());
            _b.On(() => _managerB.OnSerializeNetworkView(stream, info));
        }

        // A late stream must not bring the ended projectile back either.
        if (ended) Assert.False(_managerB.currentProjectiles.ContainsKey(id));
        Assert.Equal(missing, ErrorsOf(_b).Count(e => e.Contains("projectile not found")));
    }

    [Fact]
    public void ANameOffTheAllowListAWrongSenderAndADuplicateIdAreRefused()
    {
        var (id, _) = Launch("Slow");
        // Secret goes into A's template store without being declared in the catalog, so the
        // allow-list alone is what refuses it.
        _a.On(() => Zarn.Battle.Combat.ProjectileTemplates.Install(_a.Engine,
            [ProjectileArena.Asset("Secret", Trigger.DELAY)]));
        Assert.Null(_a.On(() => _managerA.Instantiate("Secret", Vector3.zero, Quaternion.identity, _owner.viewID)));
        var viewA = _managerA.GetComponent<NetworkView>()!;
        // A owns the manager but reuses a live id; B, which does not own it, then sends a launch
        // and an impact. After the steps both tables must still hold just the first id, so B's
        // impact has ended neither copy.
        _a.On(() => viewA.RPC(MatchProtocol.ProjectileInstantiate, id, "Slow", Vector3.one, Quaternion.identity,
            _owner.viewID));
        var viewB = _managerB.GetComponent<NetworkView>()!;
        _b.On(() => viewB.RPC(MatchProtocol.ProjectileInstantiate, "uRED0000", "Slow", Vector3.one,
            Quaternion.identity, _owner.viewID));
        _b.On(() => viewB.RPC(MatchProtocol.ProjectileImpact, id, Vector3.one, false));
        _arena.Battle.Step(3);
        Assert.Equal([id], _managerA.currentProjectiles.Keys);
        Assert.Equal([id], _managerB.currentProjectiles.Keys);
        Assert.Contains(ErrorsOf(_a), e => e.Contains("no allowed projectile template is named Secret"));
        Assert.Contains(ErrorsOf(_a), e => e.Contains("its id is already live"));
        Assert.Contains(ErrorsOf(_a), e => e.Contains("ProjectileImpact " + id + " refused"));
        Assert.Contains(ErrorsOf(_b), e => e.Contains("sender does not own"));
    }

    [Fact]
    public void AnotherPeersProjectileStruckByAHitScanOnlyMarksItself()
    {
        var (id, copyA) = Launch("Slow");
        var copyB = _managerB.currentProjectiles[id];
        var shooter = _b.On(() => _b.Spawn(TEAM_SIDE.RED, "Rifle"));
        _arena.Battle.Step(2);
        _b.On(() =>
        {
            var scan = new HitScan();
            scan.Init(shooter, "Gun");
            var pivot = new GameObject("Pivot").transform;
            // The pivot stands 5 along +z from B's copy and the scan goes back along -z, so the
            // line passes through the projectile.
            pivot.position = copyB.transform.position + new Vector3(0f, 0f, 5f);
            Physics.SyncTransforms();
            scan.HitTest(Vector3.back, pivot, 1f);
        });
        Assert.True(copyB.alreadyTriggered);
        // A full second gives a wrongly sent impact time to arrive. The mark on B's copy must stay
        // there, with A's copy untouched and both still in flight.
        _arena.Seconds(1f);
        Assert.False(copyA.alreadyTriggered);
        Assert.True(_managerA.currentProjectiles.ContainsKey(id));
        Assert.True(_managerB.currentProjectiles.ContainsKey(id));
    }

    [Fact]
    public void AGuidedProjectileFollowsEachPeersOwnLookInput()
    {
        var (id, copyA) = Launch("Guided");
        var copyB = _managerB.currentProjectiles[id];
        // The mice move along different axes, so a copy steered by the other peer's input would
        // show its speed on the wrong axis. One frame is enough to read the move.
        _a.Input!.MousePosition += new Vector2(20f, 0f);
        _b.Input!.MousePosition += new Vector2(0f, -10f);
        _arena.Battle.Step();
        // 10 × the axis, a tenth of the mouse's move, in x and y; the flight along z is kept.
        Assert.Equal((20f, 0f), (copyA.body!.velocity.x, copyA.body.velocity.y));
        Assert.Equal((0f, -10f), (copyB.body!.velocity.x, copyB.body.velocity.y));
        // The launch force of 5 on a mass of 1, fired along +z, gives 5; it is compared to two
        // decimals.
        Assert.Equal(5f, copyA.body.velocity.z, 2);
    }
}
