using Vexel;
using Zarn.App;
using Zarn.Battle.Combat;
using Zarn.Battle.Content;
using Zarn.Battle.Presentation;

namespace Zarn.Tests.battle.presentation.camera;

/// <summary>The battle camera's view-model layer: the weapon's first-person model is drawn by the view-model pass
/// alone, after the world, and never by the world pass.</summary>
public sealed class BattleViewModelTests : IDisposable
{
    private readonly RecordingRenderBackend _render = new(800, 600);
    private readonly GameHost _host;

    public BattleViewModelTests() => _host = new GameHost(new EngineSettings { Render = _render });

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheWeaponsFirstPersonModelIsDrawnOnlyByTheViewModelPassOverTheWorld()
    {
        CameraManager rig = BattleCameraRig.Build();
        rig.ApplyPreset("FPView");
        rig.SetCameraState(true);
        Transform eye = rig.mainCamera!.transform;
        GameObject wall = GameObject.CreatePrimitive(PrimitiveType.Cube);
        wall.transform.position = eye.position + eye.forward * 3f;
        var weaponObject = new GameObject("Gun");
        weaponObject.SetActive(false);
        Weapon weapon = weaponObject.AddComponent<Weapon>();
        GameObject model = WeaponViewModel.Attach(weapon);
        weaponObject.transform.position = eye.position + eye.forward * 0.5f;
        weaponObject.SetActive(true);
        model.SetActive(true);

        _host.Step(0.02f);

        List<object> frame = _render.Commands.ToList();
        int viewModelPass = frame.FindLastIndex(c => c is CameraView { ClearFlags: CameraClearFlags.Depth });
        int worldPass = frame.FindLastIndex(viewModelPass - 1, c => c is CameraView);
        Assert.True(worldPass >= 0 && viewModelPass > worldPass, string.Join(", ", frame.Select(c => c.GetType())));
        bool IsGun(object c) => c is RecordingRenderBackend.MeshDraw d
            && (d.Color == WeaponViewModel.BodyColour || d.Color == WeaponViewModel.BarrelColour);
        Assert.DoesNotContain(frame.Skip(worldPass).Take(viewModelPass - worldPass), IsGun);
        Assert.Equal(2, frame.Skip(viewModelPass).Count(IsGun));
        Assert.Contains(frame.Skip(worldPass).Take(viewModelPass - worldPass),
            c => c is RecordingRenderBackend.MeshDraw { Color: var colour } && colour == Color.white);
    }
}
