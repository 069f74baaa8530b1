/*
 * Checks how a particle system launches its particles and how they are then drawn. The emission
 * tests set shape and main, call Emit and read GetParticles, stepping the engine where movement
 * matters. The camera pass test reads the recorded commands instead, and the last two theories
 * call ParticleLook directly on particles built by hand. The constructor gives every test a fresh
 * system on a recording backend.
 */
using Vexel.Tests.Support;

namespace Vexel.Tests.Rendering;

public sealed class ParticleEmissionTests : EngineTestBase
{
    private readonly ParticleSystem _system;

    public ParticleEmissionTests() : base(new EngineSettings { Render = new RecordingRenderBackend() }) =>
        _system = new GameObject("Effect").AddComponent<ParticleSystem>();

    [Fact]
    public void AStraightConeSendsParticlesAlongTheObjectsForwardScaledByItsScale()
    {
        (_system.shape.shapeType, _system.shape.angle, _system.main.startSpeed) =
            (ParticleSystemShapeType.Cone, 0f, 10f);
        // Turned away from the z axis and scaled by two, so a launch that ignored either the
        // object's direction or its scale would miss.
        _system.transform.forward = Vector3.right;
        _system.transform.localScale = Vector3.one * 2f;
        _system.Emit(3);
        Engine.Step(0.1f);
        // Speed 10 times scale 2 gives 20 along x, and 0.1 seconds of flight puts each particle at
        // x = 2.
        foreach (Particle p in _system.GetParticles().ToArray())
        {
            Assert.True((p.velocity - new Vector3(20f, 0f, 0f)).magnitude < 1e-3f, $"velocity {p.velocity}");
            Assert.True((p.position - new Vector3(2f, 0f, 0f)).magnitude < 1e-3f, $"position {p.position}");
            Assert.True(p.size == Vector3.one * 0.4f);
        }
    }

    [Theory]
    [InlineData(ParticleSystemShapeType.Sphere)]
    [InlineData(ParticleSystemShapeType.SkinnedMeshRenderer)]
    [InlineData(ParticleSystemShapeType.Circle)]
    public void ParticlesLeaveFromInsideTheRadiusAndFlyAwayFromTheCentre(ParticleSystemShapeType shape)
    {
        (_system.shape.shapeType, _system.shape.radius, _system.main.startSpeed) = (shape, 0.5f, 3f);
        // Off the origin, so the offsets below only fit the radius if emission starts from the
        // object's position.
        _system.transform.position = new Vector3(0f, 5f, 0f);
        // With forward pointing up, a circle lies flat, which is why its particles may have no
        // vertical offset or speed.
        _system.transform.forward = Vector3.up;
        _system.Emit(200);
        foreach (Particle p in _system.GetParticles().ToArray())
        {
            Vector3 offset = p.position - _system.transform.position;
            Assert.True(offset.magnitude <= 0.5f + 1e-4f, $"offset {offset}");
            Assert.True(Math.Abs(p.velocity.magnitude - 3f) < 1e-3f);
            if (shape == ParticleSystemShapeType.Circle)
                Assert.True(Math.Abs(p.velocity.y) < 1e-4f && Math.Abs(offset.y) < 1e-4f, $"{p.velocity} {offset}");
        }
        // Tells a ball from a flat ring. With 200 particles at speed 3, a spherical spread
        // practically always has one with a vertical speed above 1.
        float spreadY = _system.GetParticles().ToArray().Max(p => Math.Abs(p.velocity.y));
        Assert.Equal(shape != ParticleSystemShapeType.Circle, spreadY > 1f);
    }

    [Fact]
    public void EmittingLeavesTheGamesRandomSequenceAlone()
    {
        // The same seed is set twice: first to learn the next value, then to show that emitting in
        // between does not use it up.
        Vexel.Random.InitState(7);
        float expected = Vexel.Random.value;
        Vexel.Random.InitState(7);
        _system.main.startSpeed = 1f;
        _system.Emit(10);
        Assert.Equal(expected, Vexel.Random.value);
    }

    [Fact]
    public void ACameraPassDrawsTheLiveParticlesAsOneBatchAfterTheSolidScene()
    {
        new GameObject("Camera").AddComponent<Camera>().transform.position = new Vector3(0f, 0f, -10f);
        (_system.renderMode, _system.lengthScale, _system.velocityScale) = (ParticleSystemRenderMode.Stretch, 2f, 0.5f);
        _system.main.startLifetime = 1f;
        _system.Emit(5);
        // The wall is made after the effect, so the batch following the mesh cannot be a result of
        // creation order.
        new GameObject("Wall").AddComponent<MeshRenderer>().transform.position = new Vector3(0f, 0f, 2f);
        Engine.Step(0.1f);
        var recording = (RecordingRenderBackend)Engine.RenderBackend;
        var batch = Assert.Single(recording.Commands.OfType<RecordingRenderBackend.ParticleDraw>());
        Assert.IsType<RecordingRenderBackend.MeshDraw>(recording.Commands[recording.Commands.ToList().IndexOf(batch) - 1]);
        Assert.Equal(5, batch.Particles.Length);
        Assert.Equal(new ParticleLook(ParticleSystemRenderMode.Stretch, 2f, 0.5f), batch.Look);
        // Adds 1.2 seconds to the 0.1 already run, past the lifetime of 1. An effect with nothing
        // alive must record no draw, not an empty batch.
        Engine.Step(6, 0.2f);
        Assert.Empty(recording.Commands.OfType<RecordingRenderBackend.ParticleDraw>());
    }

    [Theory]
    [InlineData(0.01f, 0.5f)]
    [InlineData(0.2f, 3.5f)]
    [InlineData(1f, 3.5f)]
    public void AStretchedParticleReachesBackNoFurtherThanItHasFlown(float age, float length)
    {
        var particle = new Particle(Vector3.zero, new Vector3(0f, 0f, 50f), Vector3.one * 0.5f, Color.white, 2f)
        {
            age = age,
        };
        // Full length is size 0.5 times 1 plus speed 50 times 0.06, so 3.5. At age 0.01 the
        // particle has flown only 50 * 0.01 = 0.5, and its length is held to that.
        Assert.Equal(length, new ParticleLook(ParticleSystemRenderMode.Stretch, 1f, 0.06f).StretchLength(particle), 4);
    }

    [Theory]
    [InlineData(20f, 1f)]
    [InlineData(16f, 1f)]
    [InlineData(10f, 0.5f)]
    [InlineData(8f, 1f / 3f)]
    [InlineData(4f, 0f)]
    [InlineData(0f, 0f)]
    public void AParticleFadesOutFromFourTimesItsSizeAwayToItsSize(float distance, float shown)
    {
        // An explosion puff 4 m across, seen from distance metres.
        var particle = new Particle(new Vector3(0f, 0f, distance), Vector3.zero, new Vector3(4f, 3f, 4f), Color.white,
            1f);
        // The size here is 4, so the fade runs from 16 down to 4 as (distance - 4) / 12: 10 gives
        // 0.5, 8 gives one third, and beyond either end it stays at 1 or 0.
        Assert.Equal(shown, ParticleLook.NearFade(particle, Vector3.zero), 4);
    }
}
