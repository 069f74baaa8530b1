/*
 * Checks how FXManager plays, emits and pools the named effects that BattleEffects.Build sets up.
 * Calls with the same name act on one shared particle system, so position, scale and start sizes
 * set by one call stay visible on it afterwards, and the tests read them back there. The host is
 * made before the manager, and a test steps it when particles need time to appear.
 */
using Vexel;
using Zarn.App;
using Zarn.Battle.Presentation;

namespace Zarn.Tests.battle.presentation;

public sealed class FXManagerTests : IDisposable
{
    private readonly GameHost _host = new();
    private readonly FXManager _fx;

    public FXManagerTests() => _fx = BattleEffects.Build();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Looks up the shared system in the manager's table, so it throws if the effect is missing.
    /// </summary>
    private ParticleSystem Explosion => _fx.particles["Explosion"];

    [Fact]
    public void AScaledCallLeavesItsScaleForTheNextUnscaledOne()
    {
        Transform node = new GameObject("Node").transform;
        node.position = new Vector3(1f, 0f, 2f);
        _fx.PlayFX("Explosion", new Vector3(5f, 0f, 0f), 0.5f);
        // This call sets the scale back to 1 after the 0.5 above, so the node call, which passes
        // no scale, should end at 1.
        _fx.PlayFX("Explosion", Vector3.zero, 1f);
        _fx.PlayFX("Explosion", node);
        Assert.True(Explosion.transform.localScale == Vector3.one);
        Assert.True(Explosion.transform.position == node.position);
        Assert.True(Explosion.isPlaying);
    }

    /// <summary>
    /// A size of -1 keeps the axis at the effect's own start size. Just y is given here, so y
    /// becomes 0.3 on both the system and the emitted particle.
    /// </summary>
    [Fact]
    public void OnlyPositiveStartSizesChangeTheirAxis()
    {
        Transform node = new GameObject("Node").transform;
        float before = Explosion.main.startSize;
        _fx.EmitFX("Explosion", 1, node, Vector3.right, -1f, 0.3f, -1f);
        ParticleSystem.MainModule main = Explosion.main;
        Assert.Equal((before, 0.3f, before), (main.startSizeX, main.startSizeY, main.startSizeZ));
        Assert.True(Explosion.GetParticles()[0].size == new Vector3(before, 0.3f, before));
    }

    [Fact]
    public void EmittingAtAPointWithAScaleFacesWorldForwardAndEmitsWithoutPlaying()
    {
        // Turning the system to the right first makes the reset to world forward visible.
        Explosion.transform.forward = Vector3.right;
        _fx.EmitFX("Explosion", 3, new Vector3(0f, 1f, 0f), 2f);
        Assert.True(Explosion.transform.forward == Vector3.forward);
        Assert.Equal((3, false), (Explosion.particleCount, Explosion.isPlaying));
        Assert.True(Explosion.transform.localScale == new Vector3(2f, 2f, 2f));
    }

    // The trails fly at BattleEffects.TrailSpeed (120 m/s): a hit 6 m away ends the trail after 0.05 s, none keeps
    // the effect's own 0.15 s.
    [Theory]
    [InlineData(6f, 0.05f)]
    [InlineData(30f, 0.25f)]
    [InlineData(0f, 0.15f)]
    public void ATrailLivesUntilItHasFlownToTheHit(float distance, float lifetime)
    {
        // At 30 m the flight takes 30 / 120 = 0.25 s, so the hit distance can also lengthen the
        // effect's own lifetime.
        _fx.EmitTrail("BulletTrails", new Vector3(0f, 1f, 0f), Vector3.right, distance);

        Particle trail = Assert.Single(_fx.particles["BulletTrails"].GetParticles().ToArray());
        Assert.Equal(lifetime, trail.lifetime, 4);
        Assert.Equal(BattleEffects.TrailSpeed, trail.velocity.magnitude, 3);
    }

    [Fact]
    public void UnknownNamesDoNothingAndTheLastCallOfAFrameWins()
    {
        _fx.PlayFX("NoSuchEffect", Vector3.zero, 1f);
        _fx.EmitFX("NoSuchEffect", 3, Vector3.zero, Vector3.up);
        Assert.All(_fx.particles.Values, p => Assert.Equal((0, false), (p.particleCount, p.isPlaying)));

        // Both calls fall in one frame and move the same system, so the later position is the one
        // its particles start from.
        _fx.PlayFX("Explosion", new Vector3(1f, 0f, 0f), Vector3.up);
        _fx.PlayFX("Explosion", new Vector3(2f, 0f, 0f), Vector3.up);
        _host.Step();
        Assert.True(Explosion.transform.position == new Vector3(2f, 0f, 0f));
        Assert.True(Explosion.particleCount > 0);
    }

    [Fact]
    public void TheTableTurnsLoopingOffAndKeepsTheFirstOfTwoNames()
    {
        var root = new GameObject("Effects");
        var manager = root.AddComponent<FXManager>();
        ParticleSystem first = Child(root, "Spark"), second = Child(root, "Spark");
        // The nested system must lose its loop too, yet it gets no entry in the table, which
        // Single checks below.
        var inner = new GameObject("Inner").AddComponent<ParticleSystem>();
        inner.transform.SetParent(first.transform, false);
        var plain = new GameObject("Plain");
        plain.transform.SetParent(root.transform, false);
        // An inactive child without particles shows that Fill switches children on even when they
        // are no effects.
        plain.SetActive(false);
        // Fill runs after the children are attached because it reads them from the hierarchy at
        // that moment.
        manager.Fill();
        Assert.Same(first, manager.particles.Single().Value);
        Assert.All(new[] { first, second, inner }, p => Assert.False(p.main.loop));
        Assert.True(plain.activeSelf);
        Assert.Contains(_host.Console.Lines, l => l.Kind == LogKind.Warning && l.Message.Contains("'Spark'"));
    }

    [Fact]
    public void ABodyShapedEffectTakesTheGivenBodyAndClearPoolEmptiesThePoolNode()
    {
        var body = new GameObject("Body").AddComponent<SkinnedMeshRenderer>();
        _fx.PlayFX("PlayerDeathBlue", new GameObject("At").transform, body);
        Assert.Same(body, _fx.particles["PlayerDeathBlue"].shape.skinnedMeshRenderer);

        var template = new GameObject("Decal");
        // Three clones go under the pool node so that ClearPool has something to remove.
        for (int i = 0; i < 3; i++) template.Clone(FXManager.FXObjectsPool, 20).transform.SetParent(_fx.pool, false);
        _fx.ClearPool();
        // The count is read without a step in between, so the children must have left the node by
        // the time ClearPool returns.
        Assert.Equal(0, _fx.pool!.childCount);
    }

    private static ParticleSystem Child(GameObject root, string name)
    {
        var child = new GameObject(name);
        child.transform.SetParent(root.transform, false);
        return child.AddComponent<ParticleSystem>();
    }
}
