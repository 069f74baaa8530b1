using Vexel;
using Zarn.App;
using Zarn.Battle.Content;
using Zarn.Battle.Presentation;

namespace Zarn.Desktop;

/// <summary>
/// A scripted run for the effects check: in the small arena, seen through the battle camera under the "Defeat"
/// preset's fog with a red vignette of the check's own, a faint blue tint over it and the scene's fog on, a muzzle on
/// the left fires hit-scan trails at a cover
/// in the middle, where impacts spark; an area pulse spreads on the left and an explosion goes off on the right.
/// Game time freezes at <see cref="FreezeAt"/> seconds, so the picture does not depend on the frame rate.
/// </summary>
public static class EffectsCheckScene
{
    public const string Name = "EffectsCheck";
    public const string Preset = "EffectsCheck";
    public static readonly Color Vignette = new(0.5f, 0f, 0f, 0.8f);
    public const float FreezeAt = 0.7f;
    public static readonly Color FogColour = new(0.8f, 0.6f, 0.85f, 1f);
    public static readonly Color Tint = new(0f, 0f, 1f, 0.1f);
    public static readonly Vector3 CameraAt = new(0f, 10f, -55f);
    public static readonly Vector3 LookAt = new(0f, 0f, -10f);
    public static readonly Vector3 Muzzle = new(-9f, 1.2f, -30f);
    public static readonly Vector3 Impact = new(1f, 1.2f, -12f);
    public static readonly Vector3 Blast = new(8f, 1f, -22f);
    public static readonly Vector3 Pulse = new(-9f, 0.2f, -18f);

    public static void Register() => SceneManager.RegisterScene(Name, _ => Build());

    private static void Build()
    {
        // Short game steps keep several trails in flight however slowly the window draws.
        Time.maximumDeltaTime = OfflineBattleStart.LongestFrame;
        ArenaBuilder.Build();
        BattleEffects.Build();
        CameraManager rig = BattleCameraRig.Build();
        rig.presets.Add(CheckPreset(rig));
        var view = new GameObject("View").transform;
        view.position = CameraAt;
        view.LookAt(LookAt);
        rig.target = view;
        rig.ApplyPreset(Preset);
        rig.postProcessing!.colorTint = Tint;
        rig.SetCameraState(true);
        (RenderSettings.fog, RenderSettings.fogColor) = (true, FogColour);
        new GameObject("Director").AddComponent<Director>();
    }

    // The end's fog and field of view, under a red vignette: the battle's own end shows none.
    private static CameraPreset CheckPreset(CameraManager rig)
    {
        CameraPreset look = rig.presets.Find(p => p.name == "Defeat")!.Copy();
        look.name = Preset;
        look.postProcessing = new PostProcessingProfile { vignetteColor = Vignette, vignetteBeginRadius = 0.45f };
        return look;
    }

    /// <summary>Fires the trails and impacts every frame, starts the pulse and the blast on game time, then
    /// freezes.</summary>
    private sealed class Director : Behaviour
    {
        private bool _pulsed;
        private bool _blasted;

        protected override void Update()
        {
            if (Time.timeScale == 0f) return;
            FXManager fx = FXManager.Instance!;
            fx.EmitFX("BulletTrails", 1, Muzzle, (Impact - Muzzle).normalized);
            fx.EmitFX("EnvImpact", 3, Impact, (Muzzle - Impact).normalized);
            if (!_pulsed && Time.time >= 0.2f) fx.PlayFX("AreaPulse", Pulse, Vector3.up);
            if (!_blasted && Time.time >= 0.3f) fx.PlayFX("Explosion", Blast, 1f);
            (_pulsed, _blasted) = (Time.time >= 0.2f, Time.time >= 0.3f);
            if (Time.time >= FreezeAt) Time.timeScale = 0f;
        }
    }
}
