/*
 * Exercises the particle spawner that GameInterface attaches to an element, from the requests it
 * makes to the motion of the particles on screen. A test calls Open with a particle script, then
 * Add, then lets frames pass with Seconds, and reads the spawner's stored lists or
 * ParticleRecorder.Calls. Open has to come first, because it fills the host and destination that
 * Add hands over. The random seed and the recorder's list are static state, so the constructor
 * resets both before a test runs. Tests of a single motion give the spawner a behaviour it does
 * not know, so that nothing moves except what they start themselves.
 */
using Framework.QuorWin;
using Framework.UI;
using QuorWin;
using Vexel;
using Zarn.Screens;
using Zarn.Tests.ui.toolkit.windows;
using Zarn.UI;

namespace Zarn.Tests.ui.screens.menu;

/// <summary>
/// The particle spawner over a 200 × 100 host, on a fixed seed: what it asks its particles to play (through a
/// recording particle) and the real particles' motions on a stepped clock.
/// </summary>
public sealed class ParticleSpawnerTests : WindowTestBase
{
    /// <summary>
    /// Must spell the full name of ParticleRecorder below. It is a plain string, so renaming the
    /// class or its namespace breaks the script lookup without a compile error.
    /// </summary>
    private const string Recorder = "@" + "Zarn.Tests.ui.screens.menu.ParticleRecorder";
    private const string RealParticle = "@UI_Widgets_Particle_Sprite1";
    private const float W = 200f, H = 100f;

    /// <summary>
    /// Both are null until Open has run.
    /// </summary>
    private QRWElement _host = null!;
    private QRWElement _destination = null!;

    public ParticleSpawnerTests()
    {
        Framework.Core.SystemUpdater.Initialize(null);
        // The list is static and outlives a test instance, so calls left by an earlier test on
        // this thread would spoil the counts.
        ParticleRecorder.Calls.Clear();
        // Lives, start points and colours are drawn at random; the fixed seed makes a run
        // repeatable.
        Vexel.Random.InitState(1234);
    }

    /// <summary>
    /// Registers the host, spawner and particle windows and opens the host. The script given goes
    /// on the particle's sprite, so the spawner runs the same way whether its particles really move
    /// or only record. The target lies at (300, 200), outside the 200 × 100 host, so reaching it
    /// differs clearly from staying near the spawner.
    /// </summary>
    private void Open(string particleScript)
    {
        Windows.RegisterWindow(
        [
            Window("Host",
                Model<QRWSpriteModel>("HostSprite", width: W, height: H),
                Model<QRWSpriteModel>("Target", x: 300f, y: 200f, width: 20f, height: 20f)),
            Window("ParticleSpawner", Model<QRWContainerModel>("Container1",
                script: "@UI_Widgets_ParticleSpawner_Container1")),
            Window("Particle", Model<QRWSpriteModel>("Sprite1", width: 10f, height: 10f, script: particleScript)),
        ], "test");
        QRWContainer window = UIManager.OpenScreen("Host", 0)!;
        _host = window.FindChild("HostSprite", true)!;
        _destination = window.FindChild("Target", true)!;
    }

    /// <summary>
    /// Passes two different colours, FF8800 and 00FF00, so a test can tell which of them reaches
    /// the particle.
    /// </summary>
    private QRWElement Add(string behaviour, string? image = "") =>
        GameInterface.Instance.AddParticles(_host, "FF8800", behaviour, "00FF00", _destination, image)!;

    private static List<QRWElement> Particles(QRWElement spawner) =>
        (List<QRWElement>)spawner.Get(UI_Widgets_ParticleSpawner_Container1.ParticlesKey)!;

    /// <summary>
    /// Gives the spawner's own list, not a copy: the reuse test adds a particle to it and expects
    /// the spawner to take that one.
    /// </summary>
    private static List<QRWElement> Available(QRWElement spawner) =>
        (List<QRWElement>)spawner.Get(UI_Widgets_ParticleSpawner_Container1.AvailableKey)!;

    /// <summary>
    /// Turns seconds into frames of 0.02 s, so 1.32 s is 66 frames. Rounding matters because the
    /// float quotient may fall just under a whole number, and a bare cast would then lose a frame.
    /// </summary>
    private void Seconds(float seconds) => Frame((int)MathF.Round(seconds / 0.02f));

    /// <summary>
    /// Scales each channel from 0–1 to 0–255 and leaves alpha out. A channel of 0.5 gives 127.5,
    /// which rounds to 128 and prints as 80.
    /// </summary>
    private static string Hex(QRWElement element)
    {
        Color c = element.Widget!.color;
        return $"{(int)MathF.Round(c.r * 255f):X2}{(int)MathF.Round(c.g * 255f):X2}{(int)MathF.Round(c.b * 255f):X2}";
    }

    private static int Shown(QRWElement spawner) => Particles(spawner).Count(p => p.Visible);

    [Fact]
    public void OneFeedShowsFifteenWithinItsFirstSecondsAndKeepsThemGoing()
    {
        Open(RealParticle);
        QRWElement spawner = Add("flyUp");

        Seconds(1.32f);
        Assert.Equal(15, Particles(spawner).Count);
        Assert.Equal(Enumerable.Range(0, 15).Select(i => "Particle" + i), Particles(spawner).Select(p => p.Id));
        // Eight seconds outlast several lives of at most 2.3 s, so a steady count of 15 means
        // ended particles are used again instead of new ones being made.
        Seconds(8f);
        Assert.Equal(15, Particles(spawner).Count);
        Assert.Equal(15, Shown(spawner));
    }

    [Fact]
    public void ASecondFeedMakesOnlyFiveMoreAndTheRestOfItsRequestsDoNothing()
    {
        Open(Recorder);
        QRWElement spawner = Add("flyUp");
        Seconds(1.4f);

        // Repeats the first request on the same spawner. The first feed made 15 particles and the
        // total stops at 20, which leaves room for five.
        spawner.CallFunction("SetBehaviour", ["flyUp", "FF8800", "00FF00", null, ""]);
        Seconds(1.4f);

        Assert.Equal(20, Particles(spawner).Count);
        Assert.Empty(Available(spawner));
        // The recorder never hands a particle back: each start is one request that found a particle.
        Assert.Equal(20, ParticleRecorder.Calls.Count);
    }

    [Fact]
    public void AFreedParticleIsReusedFirstInFirstOut()
    {
        Open(Recorder);
        QRWElement spawner = Add("unknown");
        // With a behaviour it does not know, the spawner makes the particles but plays nothing, so
        // the recorder is still empty when the recycling starts.
        for (int i = 0; i < 3; i++) spawner.CallFunction("SpawnNewParticle", []);
        List<QRWElement> made = Particles(spawner);
        Assert.Equal(3, made.Count);
        Assert.Empty(Available(spawner)); // an unknown behaviour starts nothing and frees nothing

        spawner.Set("behaviour", "flyUp");
        Available(spawner).Add(made[2]);
        // Particle2 is already waiting when Particle0 is handed back. The one that waited longest
        // must play, which leaves Particle0 hidden in the list.
        spawner.CallFunction("RecycleParticle", [made[0]]);

        Assert.Equal(["Particle2"], ParticleRecorder.Calls.Select(c => c.Particle));
        Assert.Equal([made[0]], Available(spawner));
        Assert.False(made[0].Visible);
    }

    [Fact]
    public void AnUnknownBehaviourShowsNothingAndASecondAddKeepsTheFirstSpawner()
    {
        Open(RealParticle);
        QRWElement spawner = Add("sparkle");

        // The second call returns the existing spawner and its "flyUp" is dropped, which is why no
        // particle appears in the two seconds that follow.
        Assert.Same(spawner, Add("flyUp"));
        Seconds(2f);

        Assert.Equal("sparkle", spawner.Get("behaviour"));
        Assert.Empty(Particles(spawner));
    }

    [Theory]
    [InlineData("", "UI/glare2.png")]
    [InlineData(null, null)]
    [InlineData("UI/glare3.png", "UI/glare3.png")]
    public void AnEmptyImageNameIsTheDefaultGlareAndAMissingOneStaysMissing(string? image, string? stored)
    {
        Open(Recorder);

        Assert.Equal(stored, Add("flyUp", image).Get("imageName"));
    }

    // Behaviour, particle function, shortest and longest life, distance factor, colour passed.
    public static TheoryData<string, string, float, float, float, string> Behaviours => new()
    {
        { "flyUp", "FlyUp", 1f, 2.3f, 1f, "FF8800" },
        { "flyUpSlow", "FlyUp", 4f, 6.3f, 0.5f, "FF8800" },
        { "moveAround", "MoveAround", 2f, 6.3f, 1.5f, "FF8800" },
        { "aspire", "Aspire", 1f, 2.3f, 3f, "FF8800" },
        { "explodeToward", "ExplodeToward", 1f, 3.3f, 3f, "FF8800" },
    };

    [Theory]
    [MemberData(nameof(Behaviours))]
    public void EachBehaviourStartsItsMotionWithALifeInItsRange(
        string behaviour, string function, float shortest, float longest, float distance, string color)
    {
        Open(Recorder);
        Add(behaviour);
        Seconds(1.32f);

        Assert.Equal(15, ParticleRecorder.Calls.Count);
        Assert.All(ParticleRecorder.Calls, c =>
        {
            Assert.Equal((function, color, distance), (c.Function, c.Color, c.Distance));
            Assert.InRange(c.Life, shortest, longest);
            // For the other motions the null comes from the recorder, whose methods for them take
            // no destination.
            Assert.Equal(behaviour == "explodeToward" ? _destination : null, c.Destination);
        });
        // A constant life inside the range would pass the check above; more than ten different
        // values among 15 show that it is drawn.
        Assert.True(ParticleRecorder.Calls.Select(c => c.Life).Distinct().Count() > 10, "the lives are not drawn");
    }

    [Fact]
    public void ConfettiFallFarBelowTheScreenInRedWhateverColourIsAsked()
    {
        Open(Recorder);
        Add("confettis");
        Seconds(1.32f);

        Assert.All(ParticleRecorder.Calls, c =>
        {
            Assert.Equal(("FlyDownConfettis", "FF0000"), (c.Function, c.Color));
            Assert.InRange(c.Life, 1f, 2.3f);
            // The distance is negative because the motion goes down, so the bound with the larger
            // factor comes first. A screen height of 1000 would allow -1300 to -1200.
            Assert.InRange(c.Distance, -1.3f * Screen.height, -1.2f * Screen.height);
        });
    }

    [Theory]
    [InlineData(1f, 100f)]
    [InlineData(0.5f, 50f)]
    public void ARisingParticleEndsAtItsDistanceTimesTheSpawnerHeight(float distance, float endY)
    {
        Open(RealParticle);
        QRWElement spawner = Add("none");
        spawner.CallFunction("SpawnNewParticle", []);
        QRWElement particle = Particles(spawner)[0];

        particle.CallFunction("FlyUp", [2f, "FFFFFF", distance]);
        Assert.True(particle.Visible);
        // Positions count from the spawner's centre, so a start anywhere over the host lies within
        // half its size on either side.
        Assert.InRange(particle.X, -W / 2f, W / 2f);
        Assert.InRange(particle.Y, -H / 2f, H / 2f);
        // 99 frames, one short of the two-second life: the particle is almost at its end but not
        // yet handed back and hidden.
        Seconds(1.98f);

        // Compared as whole numbers, since one frame of travel is still missing. A factor of 0.5
        // on the height of 100 ends at 50.
        Assert.Equal(endY, particle.Y, 0);
        Seconds(0.1f);
        Assert.False(particle.Visible); // handed back, and an unknown behaviour starts nothing
    }

    [Fact]
    public void AspiredParticlesStartWithinThreeHalfSizesAndCloseOnTheCentre()
    {
        Open(RealParticle);
        QRWElement spawner = Add("none");
        spawner.CallFunction("SpawnNewParticle", []);
        QRWElement particle = Particles(spawner)[0];
        var starts = new List<(float X, float Y)>();

        // One start could fall near the centre by chance; forty give the range checks after the
        // loop something to judge.
        for (int i = 0; i < 40; i++)
        {
            particle.CallFunction("Aspire", [1f, "FFFFFF", 3f]);
            // Read before any frame passes, while the particle is still at its starting point.
            Vector3 start = particle.UIGameObject!.transform.localPosition;
            starts.Add((start.x, start.y));
            Seconds(1.1f);
            Vector3 end = particle.UIGameObject!.transform.localPosition;
            Assert.True(MathF.Abs(end.x) < 0.5f && MathF.Abs(end.y) < 0.5f, $"ends at {end}");
        }

        Assert.All(starts, s => Assert.True(MathF.Abs(s.X) <= 1.5f * W && MathF.Abs(s.Y) <= 1.5f * H, $"{s}"));
        // The limit is 300 across, three times the half width of 100. A start beyond 100 shows
        // that the factor of 3 is really applied.
        Assert.Contains(starts, s => MathF.Abs(s.X) > W / 2f);
    }

    [Fact]
    public void AnExplodingParticleFliesOutThenToItsDestination()
    {
        Open(RealParticle);
        QRWElement spawner = Add("none");
        spawner.CallFunction("SpawnNewParticle", []);
        QRWElement particle = Particles(spawner)[0];

        particle.CallFunction("ExplodeToward", [2f, "FFFFFF", 3f, _destination]);
        Assert.Equal((0f, 0f), (particle.X, particle.Y));
        Seconds(1.98f);

        // World positions are compared because the particle and its destination have different
        // parents, so their local coordinates do not match.
        Vector3 at = particle.UIGameObject!.transform.position, target = _destination.UIGameObject!.transform.position;
        Assert.True(Vector3.Distance(at, target) < 0.01f, $"{at} is not {target}");
    }

    [Fact]
    public void ConfettiAreBlueForDrawsUpToFiftyAndRedAbove()
    {
        Open(RealParticle);
        QRWElement spawner = Add("none");
        // The size comes first (two draws), then the colour draw from 0 to 99.
        (int Seed, int Draw)[] seeds = Enumerable.Range(0, 4000)
            .Select(seed =>
            {
                // Replays the draws a seed will give without touching the shared generator, to
                // find seeds whose colour draw lands on 0, 50, 51 or 99.
                var source = new RandomSource(seed);
                source.Range(40, 100);
                source.Range(40, 100);
                return (seed, source.Range(0, 100));
            })
            .Where(s => s.Item2 is 50 or 51 or 0 or 99).GroupBy(s => s.Item2).Select(g => g.First()).ToArray();
        // Each value turns up about once in a hundred seeds, so 4000 should yield all four.
        // Without this check a missing edge would go untested in silence.
        Assert.Equal(4, seeds.Length);

        foreach ((int seed, int draw) in seeds)
        {
            // A fresh piece each time: a pulse puts back the colour a piece had at its first pulse.
            spawner.CallFunction("SpawnNewParticle", []);
            QRWElement particle = Particles(spawner)[^1];
            // Seeded after the spawn and right before the motion, so that the motion's first draws
            // are the ones foreseen above.
            Vexel.Random.InitState(seed);
            particle.CallFunction("FlyDownConfettis", [1f, "00FF00", -800f]);
            Assert.Equal(draw <= 50 ? "0080FF" : "FF0000", Hex(particle));
            // The upper bound of an integer draw is exclusive, so Range(40, 100) gives 99 at most.
            Assert.InRange(particle.Width, 40f, 99f);
        }
    }

    [Fact]
    public void ADestroyedSpawnersPendingSpawnsDoNothing()
    {
        Open(RealParticle);
        QRWElement spawner = Add("flyUp");
        // Stops in the middle of the feed, with some particles made and further spawns still
        // pending.
        Seconds(0.7f);
        // The reference is taken now so that the list can still be counted once the spawner is
        // destroyed.
        List<QRWElement> particles = Particles(spawner);
        int made = particles.Count;
        Assert.InRange(made, 1, 14);

        GameInterface.Instance.RemoveParticles(_host);
        Seconds(3f);

        Assert.True(spawner.IsDestroyed);
        Assert.Equal(made, particles.Count);
        Assert.Empty(Errors);
    }
}

/// <summary>A particle that records what it is asked to play and never ends its life.</summary>
[Framework.QuorScript.QuorScriptClass]
public static class ParticleRecorder
{
    /// <summary>
    /// One list per thread keeps tests on parallel threads apart. An initialiser on such a field
    /// would run for the first thread only, so the property creates the list on first use.
    /// </summary>
    [ThreadStatic]
    private static List<(string Particle, string Function, float Life, string? Color, float Distance,
        QRWElement? Destination)>? t_calls;

    public static List<(string Particle, string Function, float Life, string? Color, float Distance,
        QRWElement? Destination)> Calls => t_calls ??= new();

    /// <summary>
    /// Called by name from the spawner, with the particle as first argument. The method name and
    /// parameter order must therefore match the real particle script, as for the recording methods
    /// below.
    /// </summary>
    public static void FlyUp(QRWElement e, float lifeTime, string color, float distance) =>
        Calls.Add((e.Id!, nameof(FlyUp), lifeTime, color, distance, null));

    public static void MoveAround(QRWElement e, float lifeTime, string color, float distance) =>
        Calls.Add((e.Id!, nameof(MoveAround), lifeTime, color, distance, null));

    public static void Aspire(QRWElement e, float lifeTime, string color, float distance) =>
        Calls.Add((e.Id!, nameof(Aspire), lifeTime, color, distance, null));

    public static void FlyDownConfettis(QRWElement e, float lifeTime, string color, float distance) =>
        Calls.Add((e.Id!, nameof(FlyDownConfettis), lifeTime, color, distance, null));

    public static void ExplodeToward(QRWElement e, float lifeTime, string color, float distance,
        QRWElement destination) =>
        Calls.Add((e.Id!, nameof(ExplodeToward), lifeTime, color, distance, destination));
}
