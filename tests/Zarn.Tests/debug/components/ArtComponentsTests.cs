/*
 * Runs the terrain scatter, weapon line-up, event lists and weapon keys in one headless host, with
 * a flat ground box that the constructor lays for the scatter. Generator and Patch build a scatter
 * with known seeds, and Copies reads back what it placed. Generation is spread over frames, so
 * those tests alternate between stepping the host and counting children. The weapon keys are fed
 * through the manual input backend handed to the host.
 */
using Vexel;
using Zarn.Battle.Combat;
using Zarn.Debug;

namespace Zarn.Tests.debug.components;

/// <summary>
/// The art and editor components headless: the terrain scatter over a flat ground (its top at y 0), the weapon
/// line-up, the event lists and the weapon keys.
/// </summary>
public sealed class ArtComponentsTests : IDisposable
{
    private readonly ManualInputBackend _input = new();
    private readonly GameHost _host;

    public ArtComponentsTests()
    {
        // The fixed seed makes the scatter's random choices the same on every run, and the input
        // backend is kept in a field so that a test can press keys.
        _host = new GameHost(new EngineSettings { RandomSeed = 5, Input = _input });
        var ground = new GameObject("Ground");
        ground.transform.position = new Vector3(0f, -0.5f, 0f);
        // One unit thick around y -0.5, which puts the top at 0, and 100 out to each side, well
        // past the 40-wide patches.
        ground.AddComponent<BoxCollider>().size = new Vector3(200f, 1f, 200f);
        // Pushes the new transform into the physics scene at once, so that a ray cast before the
        // first step already meets the ground.
        Physics.SyncTransforms();
    }

    public void Dispose() => _host.Dispose();

    private static TerrainGenerator Generator(params TerrainObject[] patches)
    {
        var generator = new GameObject("Scatter").AddComponent<TerrainGenerator>();
        generator.Objects = patches;
        return generator;
    }

    // The children other than the one a test put there before the generation, which it clears.
    private static Transform[] Copies(TerrainGenerator generator) =>
        [.. Enumerable.Range(0, generator.transform.childCount).Select(generator.transform.GetChild)
            .Where(c => c.name != "Old")];

    // A 4 × 4 grid of seeds 10 apart over a 40 × 40 square, none shifted.
    private static TerrainObject Patch(float noise = 1f, params string[] templates) => new()
    {
        bounds = new Bounds(new Vector3(0f, 0f, 0f), new Vector3(40f, 10f, 40f)), gridDensity = 10f,
        randomPlacementValue = 0f, noise = noise, maxRotation = 30f,
        templates = [.. templates.Select(name => new GameObject(name))],
    };

    [Fact]
    public void TheScatterPlacesOneCopyAFrameOnTheGroundOfItsPatchThenStops()
    {
        TerrainGenerator generator = Generator(Patch(1f, "Rock", "Bush"));
        new GameObject("Old").transform.SetParent(generator.transform, false);

        generator.Generate();
        // The first copy is placed inside Generate itself, before any step, which is why the loop
        // below starts at frame 2.
        Assert.Single(Copies(generator));
        Assert.True(generator.isGenerating);
        for (int frame = 2; frame <= 16; frame++)
        {
            _host.Step();
            Assert.Equal(frame, Copies(generator).Length);
        }
        // The sixteenth copy still leaves the generator running; it needs further frames to find
        // no seed left and clear its flag.
        _host.Step(frames: 2);

        Assert.False(generator.isGenerating);
        // Counts the children directly, without the filter in Copies, so a surviving Old would
        // make this 17.
        Assert.Equal(16, generator.transform.childCount);
        Transform[] copies = Copies(generator);
        Assert.All(copies, c => Assert.Contains(c.name, new[] { "Rock", "Bush" }));
        Assert.All(copies, c => Assert.Equal(0f, c.position.y, 3));
        // The seeds in rows along z from the corner (−20, −20), ten apart.
        Assert.Equal(
            [.. from z in new[] { -20f, -10f, 0f, 10f } from x in new[] { -20f, -10f, 0f, 10f } select (x, z)],
            copies.Select(c => (MathF.Round(c.position.x, 3), MathF.Round(c.position.z, 3))));
        // The tilt stays within maxRotation, 30 degrees; the extra 0.01 absorbs rounding in the
        // angle.
        Assert.All(copies, c => Assert.InRange(Vector3.Angle(Vector3.forward, c.forward), 0f, 30.01f));
    }

    [Fact]
    public void PatchesWithoutTemplatesOrWithNoNoiseLeaveNothingAndTheEmptyOnesTakeNoFrame()
    {
        TerrainGenerator empty = Generator(Patch(1f), Patch(1f));
        new GameObject("Old").transform.SetParent(empty.transform, false);
        empty.Generate();
        _host.Step();
        // Two empty patches are done after a single step. Old is gone as well, so the clearing
        // happens even when nothing will be placed.
        Assert.False(empty.isGenerating);
        Assert.Equal(0, empty.transform.childCount);

        // Noise 0 tries no seed: only the patch's own end of frame.
        TerrainGenerator quiet = Generator(Patch(0f, "Rock"));
        quiet.Generate();
        Assert.True(quiet.isGenerating);
        _host.Step();
        Assert.False(quiet.isGenerating);
        Assert.Equal(0, quiet.transform.childCount);
    }

    [Fact]
    public void ClearingIsGeneratingStopsThePatchAndAGroundOutsideTheBoundsOrTooSteepTakesNoCopy()
    {
        TerrainGenerator generator = Generator(Patch(1f, "Rock"));
        generator.Generate();
        _host.Step(frames: 2);
        // The flag is also the stop signal. One copy from Generate and two from the steps make
        // three, and five more steps must add nothing.
        generator.isGenerating = false;
        _host.Step(frames: 5);
        Assert.Equal(3, Copies(generator).Length);

        // The ground lies 5 below the patch's lowest point, then the patch asks for more than a flat ground gives.
        TerrainObject below = Patch(1f, "Rock");
        below.bounds = new Bounds(new Vector3(0f, 10f, 0f), new Vector3(40f, 10f, 40f));
        TerrainObject steep = Patch(1f, "Rock");
        // Only the tolerance differs from a patch that works, so a refusal here comes from the
        // slope test and not from the bounds.
        steep.angleTolerance = 1f;
        TerrainGenerator none = Generator(below, steep);
        none.Generate();
        // Two patches of sixteen seeds finish within three steps, so a refused seed costs no frame
        // of its own.
        _host.Step(frames: 3);
        Assert.Equal(0, none.transform.childCount);
        Assert.False(none.isGenerating);
    }

    [Fact]
    public void TheLineUpMovesEachTargetToTheConesEdgeAtItsDepthBesideTheWeaponsHolder()
    {
        var holder = new GameObject("Holder");
        holder.transform.position = new Vector3(5f, 0f, 0f);
        var gun = new GameObject("Gun");
        gun.transform.SetParent(holder.transform, false);
        // Puts the gun at x 7 in the world while the holder stays at 5. The expected positions
        // start from 5, so measuring from the gun instead would fail.
        gun.transform.localPosition = new Vector3(2f, 0f, 0f);
        Weapon weapon = gun.AddComponent<Weapon>();
        weapon.data = new WeaponData { acquisitionCone = new Vector2(0.4f, 3f) };
        var tools = new GameObject("Arsenal").AddComponent<ArsenalTools>();
        tools.toTestOn = weapon;
        tools.targetsToAjust = [.. new[] { 0f, 50f, 100f }.Select(z =>
        {
            GameObject target = GameObject.CreatePrimitive(PrimitiveType.Cube);
            target.transform.position = new Vector3(-30f, 1f, z);
            return target.transform;
        })];

        // Each target's x becomes the holder's x, less the cone's radius at its z, less half the
        // cube: 4.1 at z 0, 2.8 at z 50 where the radius is midway at 1.7, and 1.5 at z 100.
        tools.Ajust();

        // r runs from 0.4 at z 0 to 3 at the cone's far end; a unit cube reaches 0.5 either side.
        Assert.Equal([5f - 0.4f - 0.5f, 5f - 1.7f - 0.5f, 5f - 3f - 0.5f],
            tools.targetsToAjust.Select(t => MathF.Round(t.position.x, 3)));
        Assert.All(tools.targetsToAjust, t => Assert.Equal(1f, t.position.y));
        // Without a weapon there is nothing to measure from, and the call must leave the targets
        // where they are.
        tools.toTestOn = null;
        tools.targetsToAjust[0].position = Vector3.zero;
        tools.Ajust();
        Assert.Equal(Vector3.zero, tools.targetsToAjust[0].position);
    }

    [Theory]
    [InlineData(-1, "")]
    [InlineData(0, "a1 a2")]
    [InlineData(1, "b1")]
    [InlineData(2, "")]
    public void PlayEventsRunsTheListAtAValidIndexOnly(int index, string ran)
    {
        var calls = new List<string>();
        var events = new GameObject("Events").AddComponent<EventArray>();
        events.events =
        [
            new SceneEventList { calls = [() => calls.Add("a1"), () => calls.Add("a2")] },
            new SceneEventList { calls = [() => calls.Add("b1")] },
        ];

        // Indexes -1 and 2 fall just outside the two lists and must do nothing rather than throw;
        // a valid index runs its calls in list order.
        events.PlayEvents(index);

        Assert.Equal(ran, string.Join(" ", calls));
    }

    [Theory]
    [InlineData(new[] { KeyCode.A }, true, false)]
    [InlineData(new[] { KeyCode.Z }, false, false)]
    [InlineData(new[] { KeyCode.R }, false, true)]
    [InlineData(new[] { KeyCode.Z, KeyCode.R }, false, false)]
    [InlineData(new[] { KeyCode.A, KeyCode.R }, true, false)]
    public void TheWeaponKeysActOnActiveWeaponsTheFirstKeyPressedCounting(KeyCode[] keys, bool shooting,
        bool reloading)
    {
        new GameObject("Tester").AddComponent<TestWeapons>();
        Weapon active = new GameObject("Active").AddComponent<Weapon>();
        Weapon idle = new GameObject("Idle").AddComponent<Weapon>();
        (active.data, idle.data) = (new WeaponData { maxAmmo = 10 }, new WeaponData { maxAmmo = 10 });
        // An empty magazine, so that a reload has something to do.
        active.currentAmmo = 0;
        // Starts opposite to the expected value, so a row passes only if the step really changed
        // it.
        active.Shoot = !shooting;
        idle.gameObject.SetActive(false);
        // The inactive weapon starts out shooting, so a Z or R that reached it would show in the
        // last assertion.
        idle.Shoot = true;
        _host.Step();

        // The keys go down before the same step, so the rows with two keys test precedence within
        // one frame: A and Z each win over R, and no reload starts.
        foreach (KeyCode key in keys) _input.Press(key);
        _host.Step();

        Assert.Equal(shooting, active.Shoot);
        // A reload counts whether it is already under way or only its routine has been started.
        Assert.Equal(reloading, active.IsReloading || active.reloadRoutine != null);
        Assert.True(idle.Shoot);
    }
}
