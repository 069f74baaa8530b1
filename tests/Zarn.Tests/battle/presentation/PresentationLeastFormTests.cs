using Vexel;
using Zarn.Battle;
using Zarn.Battle.Presentation;

namespace Zarn.Tests.battle.presentation;

[Collection(ConsoleCollection.Name)]
public sealed class PresentationLeastFormTests : IDisposable
{
    private readonly GameHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AClonePoolReusesParkedCopiesOfTheSameTemplate()
    {
        var template = new GameObject("Body");
        var other = new GameObject("Other");
        var first = template.Clone("Characters", 20);
        Assert.False(first.activeInHierarchy);
        first.transform.SetParent(null, false);
        Assert.True(first.activeInHierarchy);

        first.Recycle("Characters", 20);
        Assert.False(first.activeInHierarchy);
        Assert.NotSame(first, other.Clone("Characters", 20));
        Assert.Same(first, template.Clone("Characters", 20));
    }

    [Fact]
    public void AFullPoolDestroysStrangersAndTheCapacityIsClamped()
    {
        var template = new GameObject("Fx");
        var copies = Enumerable.Range(0, 3).Select(_ => template.Clone("UI", 0)).ToList();
        foreach (var copy in copies) copy.Recycle("UI", 0);
        Assert.Equal(GameObjectPoolExtensions.MinCapacity, GameObjectPoolExtensions.ParkedCount("UI"));

        var stranger = new GameObject("Stranger");
        stranger.Recycle("UI", 0);
        _host.Step();
        Assert.False(stranger);
        Assert.False(copies[0]);
    }

    [Fact]
    public void TheOutlineFadesInTheEnemyColourOverAQuarterSecond()
    {
        var gameplay = new GameObject("Gameplay").AddComponent<GameplayManager>();
        gameplay.enemyColor = Color.magenta;
        var outline = new GameObject("Unit").AddComponent<HighlightController>();
        outline.Init(true);
        _host.Step(0.125f);
        Assert.Equal((true, 0.5f), (outline.isOn, outline.alpha));
        _host.Step(0.125f);
        Assert.Equal(1f, outline.alpha);
        Assert.Equal(Color.magenta, outline.Color);

        outline.Switch(false, false);
        _host.Step(0.25f);
        Assert.Equal(0f, outline.alpha);
    }

    [Fact]
    public void EffectsPlayByNameAndUnknownNamesDoNothing()
    {
        var fx = new GameObject("FX").AddComponent<FXManager>();
        fx.EmitFX("Explosion", 3, Vector3.one, 2f);
        fx.PlayFX("NoSuchEffect", Vector3.zero, 1f);
        Assert.Equal(("Explosion", 3), (fx.played.Single().Name, fx.played.Single().Quantity));
        Assert.Single(Vexel.EngineObject.FindObjectsOfType<MeshRenderer>());
        _host.Step(0.3f);
        _host.Step(0.35f);
        Assert.Empty(Vexel.EngineObject.FindObjectsOfType<MeshRenderer>());
    }

    [Fact]
    public void CameraPresetsApplyByNameAndBlend()
    {
        var rig = new GameObject("Rig").AddComponent<CameraManager>();
        rig.mainCamera = new GameObject("Camera").AddComponent<Camera>();
        rig.ApplyPreset("FPViewZoom");
        rig.ApplyPreset("Missing");
        Assert.Equal(("FPViewZoom", 30f), (rig.currentPreset!.name, rig.mainCamera.fieldOfView));

        rig.PresetLerp(CameraManager.DefaultPresets[0], CameraManager.DefaultPresets[1], 0.5f);
        Assert.Equal(45f, rig.mainCamera.fieldOfView);

        rig.ScreenShakeXYRotation(0, 1f, 1f);
        rig.ScreenShakeXYRotation(3, 1f, 0.2f);
        Assert.Single(rig.shakes);
    }

    [Fact]
    public void TheInformationLineClearsAfterItsDurationAndANewOneReplacesIt()
    {
        var hud = new GameObject("HUD").AddComponent<HUDManager>();
        hud.UpdateInformation("first", 1f);
        _host.Step(0.25f);
        hud.UpdateInformation("second", 0.5f);
        _host.Step(0.25f);
        Assert.Equal("second", hud.information);
        _host.Step(0.3f);
        Assert.Equal(string.Empty, hud.information);
    }
}
