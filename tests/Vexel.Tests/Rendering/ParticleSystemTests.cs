/*
 * Covers the life of a particle system's particles from the outside: emitting with overrides, the
 * bounds, expiry and the end of a run. Each test configures the one system made in the
 * constructor, and those about time advance it only through Engine.Step.
 */
using Vexel.Tests.Support;

namespace Vexel.Tests.Rendering;

public sealed class ParticleSystemTests : EngineTestBase
{
    private readonly ParticleSystem _system;

    public ParticleSystemTests() => _system = new GameObject("Flash").AddComponent<ParticleSystem>();

    [Fact]
    public void EmitUsesItsOverridesAndTheMainSettingsForTheRest()
    {
        _system.main.startColor = Color.red;
        // Only the size is overridden, so the red colour has to come from main.
        _system.Emit(new ParticleSystem.EmitParams { startSize3D = new Vector3(1f, 2f, 3f) }, 2);
        Assert.Equal(2, _system.particleCount);
        Assert.Equal((new Vector3(1f, 2f, 3f), Color.red), (_system.GetParticles()[0].size, _system.GetParticles()[0].color));
    }

    [Fact]
    public void TheBoxHoldsTheObjectAndEveryLiveParticleAtItsSize()
    {
        _system.transform.position = new Vector3(1f, 1f, 1f);
        // Without particles the box shrinks to a point at the object, not at the world's origin.
        Assert.Equal(new Bounds(new Vector3(1f, 1f, 1f), Vector3.zero), _system.bounds);
        _system.Emit(new ParticleSystem.EmitParams
        {
            position = new Vector3(4f, 0f, 1f), startSize3D = new Vector3(2f, 2f, 4f),
        }, 1);
        _system.Emit(new ParticleSystem.EmitParams
        {
            position = new Vector3(-2f, 3f, 1f), startSize3D = new Vector3(1f, 1f, 1f),
        }, 1);
        Bounds box = _system.bounds;
        // Positions are in world space and half a size goes to each side: x runs from -2 - 0.5 to
        // 4 + 1, y from 0 - 1 to 3 + 0.5, z from 1 - 2 to 1 + 2.
        Assert.Equal((new Vector3(-2.5f, -1f, -1f), new Vector3(5f, 3.5f, 3f)), (box.min, box.max));
    }

    [Fact]
    public void ParticlesDieAfterTheirLifetime()
    {
        _system.main.startLifetime = 0.5f;
        _system.Emit(3);
        // At 0.3 seconds all are younger than 0.5; the second step takes them to 0.6 and past it.
        Engine.Step(0.3f);
        Assert.Equal(3, _system.particleCount);
        Engine.Step(0.3f);
        Assert.Equal(0, _system.particleCount);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void ARunEndsAfterItsDurationUnlessLooping(bool loop, bool playing)
    {
        _system.main.loop = loop;
        _system.main.duration = 1f;
        _system.main.rateOverTime = 10f;
        _system.Play();
        Engine.Step(2, 0.25f);
        Assert.True(_system.particleCount > 0);
        // Brings the run to 1.5 seconds, beyond its duration of 1, where only a looping system is
        // still playing.
        Engine.Step(4, 0.25f);
        Assert.Equal(playing, _system.isPlaying);
    }
}
