/*
 * Drives the battle camera rig in a GameHost that the tests step by hand, and checks presets,
 * transitions, shakes, teleports and rendering parameters. xUnit builds a new instance for each
 * test case, so each starts with its own host and rig, already stepped one frame. Shakes and
 * transitions are started by a call and then advance with the host's steps, so the tests count
 * frames to land inside or past them. Several tests also measure the bytes allocated on the
 * current thread, after a warm-up that lets reusable objects be made first.
 */
using System.Reflection;
using Vexel;
using Zarn.App;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Battle.Presentation;

namespace Zarn.Tests.battle.presentation;

public sealed class CameraManagerTests : IDisposable
{
    /// <summary>
    /// A sixteenth of a second is exact in binary, so sums of frames carry no rounding error: 16
    /// steps are exactly 1 second.
    /// </summary>
    private const float Frame = 0.0625f;
    private readonly GameHost _host = new();
    /// <summary>
    /// Built in the constructor, after the field initialiser has made the host.
    /// </summary>
    private readonly CameraManager _rig;

    public CameraManagerTests()
    {
        _rig = BattleCameraRig.Build();
        _host.Step(Frame);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AnEditorSettingChangeAppliesTheRenderingParametersAgain()
    {
        Camera camera = _rig.mainCamera!;
        // Taking the opposite of the camera's present value makes sure the hook has a change to
        // carry over.
        _rig.useSphericalCulling = !camera.layerCullSpherical;

        EditorHooks.SettingsChanged(_rig);

        Assert.Equal(_rig.useSphericalCulling, camera.layerCullSpherical);
    }

    /// <summary>
    /// The factor multiplies the default amplitude: double at 3 units, single at 17.5 and no shake
    /// at 40.
    /// </summary>
    [Theory]
    [InlineData(3f, 2f)]
    [InlineData(17.5f, 1f)]
    [InlineData(40f, 0f)]
    public void AnExplosionShakesByItsDistance(float distance, float factor)
    {
        (_rig.defaultXYVibrations, _rig.defaultXYDuration, _rig.defaultXYDampen) = (1, 1f, null);
        _rig.ExplosionShake(new Vector3(distance, 0f, 0f));
        float peak = 0f;
        // Twenty frames last 1.25 s and outlast the one-second shake, so the loop sees its peak
        // and the last check finds the node level again.
        for (int i = 0; i < 20; i++)
        {
            _host.Step(Frame);
            // Euler angles may read 358 for a tilt of -2 degrees; DeltaAngle folds that back to -2
            // before the size is taken.
            peak = MathF.Max(peak, MathF.Abs(Mathf.DeltaAngle(0f, _rig.screenShake!.localEulerAngles.x)));
        }
        // The rising half last samples 7/8 of the way to the vibration's peak.
        Assert.Equal(0.875f * factor * _rig.defaultXYAmplitude, peak, 1e-3f);
        Assert.Equal(0f, Mathf.DeltaAngle(0f, _rig.screenShake!.localEulerAngles.x), 3);
    }

    /// <summary>
    /// The zoom must change the current preset and the camera to 29 while the listed "DeathCam"
    /// stays at 50, so the current preset has to be a separate object from the listed one.
    /// </summary>
    [Fact]
    public void TheDeathCameraZoomsOnTheKillerWithoutTouchingThePresetList()
    {
        GameplayManager manager = new GameObject("Gameplay").AddComponent<GameplayManager>();
        var killer = new GameObject("Killer").AddComponent<StillTarget>();
        killer.transform.position = new Vector3(0f, 0f, 12.5f);
        _rig.ApplyPreset("DeathCam");
        (manager.deathCamShootable, manager.Gameview) = (killer, GAMEVIEW.DEATH_CAM);
        _host.Step(Frame);
        Assert.Equal(29f, _rig.currentPreset!.FOV, 3);
        Assert.Equal(29f, _rig.mainCamera!.fieldOfView, 3);
        Assert.Equal(50f, _rig.presets.Single(p => p.name == "DeathCam").FOV);
    }

    [Fact]
    public void AZeroTimeTransitionCompletesOnTheNextFrame()
    {
        GameplayManager manager = new GameObject("Gameplay").AddComponent<GameplayManager>();
        _rig.presets.Add(new CameraPreset { name = "Snap", FOV = 40f, cullingMask = 5 });
        Transform goal = new GameObject("Goal").transform;
        goal.position = new Vector3(3f, 2f, 1f);
        int ended = 0;
        _rig.MakeTransition(goal, "Snap", GAMEVIEW.FP_VIEW, () => ended++);
        // Even with no transition time the callback does not run inside MakeTransition; it runs
        // once, during the next step.
        Assert.Equal(0, ended);

        _host.Step(Frame);
        Assert.Equal((1, GAMEVIEW.FP_VIEW, "Snap", 5), (ended, manager.Gameview, _rig.currentPreset!.name,
            _rig.mainCamera!.cullingMask));
        Assert.Same(goal, _rig.target);
        Assert.True(_rig.targetPos == goal.position);
        // The finished transition has to clear its routine field as well as hand over the view,
        // preset, culling mask and target.
        Assert.Null(_rig.transitionRoutine);
    }

    [Fact]
    public void ATransitionRunsOnRealTimeUnderSlowMotion()
    {
        GameplayManager manager = new GameObject("Gameplay").AddComponent<GameplayManager>();
        _rig.presets.Add(new CameraPreset { name = "Slow", transitionTime = 1f });
        Transform goal = new GameObject("Goal").transform;
        // Game time runs at 0.3 of real time, so a transition on game time would have covered just
        // 0.3375 s after the nine steps below.
        Time.timeScale = 0.3f;
        _rig.MakeTransition(goal, "Slow", GAMEVIEW.MAP_VIEW);
        // Eight steps of 0.125 s add up to exactly 1 s, and the transition is still running with
        // no target set; the ninth step completes it.
        _host.Step(Frame * 2f, 8);
        Assert.Equal(GAMEVIEW.TRANSITION, manager.Gameview);
        Assert.Null(_rig.target);
        _host.Step(Frame * 2f);
        Assert.Equal(GAMEVIEW.MAP_VIEW, manager.Gameview);
    }

    /// <summary>
    /// With no vibrations neither axis moves. The axis (0, 0) stands for both, while (1, 0) moves x
    /// and leaves y still.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0f, false)]
    [InlineData(4, 0f, 0f, true)]
    [InlineData(4, 1f, 0f, false)]
    public void APositionShakeNeedsVibrationsAndAZeroAxisMovesBoth(int vibrations, float ax, float ay, bool both)
    {
        _rig.ScreenShakePosition(vibrations, 1f, 1f, null, _rig.screenShake, new Vector2(ax, ay));
        bool movedX = false, movedY = false;
        for (int i = 0; i < 20; i++)
        {
            _host.Step(Frame);
            movedX |= MathF.Abs(_rig.screenShake!.localPosition.x) > 1e-4f;
            movedY |= MathF.Abs(_rig.screenShake.localPosition.y) > 1e-4f;
        }
        // The first value expects x to move whenever there are vibrations, as each case with
        // vibrations includes x; the second expects y to move just for the zero axis.
        Assert.Equal((vibrations > 0, both), (movedX, movedY));
    }

    /// <summary>
    /// A uniform value of 0.5 falls on the positive side together with 1, and 0 gives the same walk
    /// with both signs flipped.
    /// </summary>
    [Theory]
    [InlineData(1f, new[] { 1, 1, -1, -1, 1 }, new[] { -1, 1, -1, 1, -1 })]
    [InlineData(0.5f, new[] { 1, 1, -1, -1, 1 }, new[] { -1, 1, -1, 1, -1 })]
    [InlineData(0f, new[] { -1, -1, 1, 1, -1 }, new[] { 1, -1, 1, -1, 1 })]
    public void ShakeSignsWalkInPairsOnXAndAlternateOnY(float uniform, int[] xs, int[] ys)
    {
        ShakeSigns signs = ShakeSigns.From(uniform);
        var seen = new List<(int, int)>();
        // The pair is recorded before Step runs, so the first entry is the one From chose.
        for (int k = 0; k < xs.Length; k++, signs.Step()) seen.Add((signs.X, signs.Y));
        Assert.Equal(xs.Zip(ys), seen);
    }

    [Theory]
    [InlineData(7)]
    [InlineData(12345)]
    public void APositionShakeFollowsTheSeededSignWalk(int seed)
    {
        // The seed is set twice: the first draw is read here to learn the starting sign, then the
        // generator is rewound so that the shake draws the same value.
        Vexel.Random.InitState(seed);
        int first = Vexel.Random.value >= 0.5f ? 1 : -1;
        Vexel.Random.InitState(seed);
        _rig.ScreenShakePosition(5, 1f, 5f, null, _rig.screenShake, Vector2.zero);
        var vibrations = new List<(int, int)>();
        // Ninety frames last 5.625 s, enough for all five vibrations of the 5 s shake.
        for (int i = 0; i < 90; i++)
        {
            _host.Step(Frame);
            Vector3 p = _rig.screenShake!.localPosition;
            // Near the rest position the signs say nothing about the vibration, so these frames
            // are left out.
            if (MathF.Abs(p.x) < 1e-4f) continue;
            (int, int) signs = (MathF.Sign(p.x), MathF.Sign(p.y));
            // Frames of one vibration share their signs and fold into one entry. Neighbouring
            // vibrations stay apart because y flips each time.
            if (vibrations.Count == 0 || vibrations[^1] != signs) vibrations.Add(signs);
        }
        int f = first;
        Assert.Equal([(f, -f), (f, f), (-f, -f), (-f, f), (f, -f)], vibrations);
    }

    [Fact]
    public void XYShakesRunSideBySideAndAShakeAfterThemAllocatesNothing()
    {
        Transform node = _rig.screenShake!;
        Func<float> tilt = () => MathF.Abs(Mathf.DeltaAngle(0f, node.localEulerAngles.x));
        // Two rounds make every run the second round needs; a third start in a round that runs them must not take
        // a run still going.
        for (int round = 0; round < 2; round++) ShakeTwice(node, tilt);

        // Starting at -1 lets the loop run; it stops at the first round that allocates nothing, so
        // a stray runtime allocation in one of the first two does not fail the test.
        long allocated = -1;
        for (int attempt = 0; attempt < 3 && allocated != 0; attempt++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            ShakeTwice(node, tilt);
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, allocated);
    }

    // A burst of hits on the controlled unit, the first of the battle: every start of it takes a run made ahead.
    [Fact]
    public void AFirstBurstOfXYShakesSideBySideAllocatesNothing()
    {
        Transform node = _rig.screenShake!;
        // One shake alone first, for the runtime's own first-call work, and as many other routines side by side, so
        // the engine's list of running routines has grown to the burst already.
        _rig.ScreenShakeXYRotation(1, 1f, 0.25f, null, node, Vector2.one);
        // These routines live for two frames, and the eight steps below also outlast the 0.25 s
        // shake, so the burst starts with none of them running.
        for (int i = 0; i < 12; i++) _rig.StartCoroutine(Frames(2));
        _host.Step(Frame, 8);
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 12; i++) _rig.ScreenShakeXYRotation(3, 1f, 1f, null, node, Vector2.one);
        // The count closes before the host steps, so it covers the twelve starts alone and not the
        // frames that play them.
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        _host.Step(Frame, 24);

        Assert.Equal(0, allocated);
        Assert.True(MathF.Abs(Mathf.DeltaAngle(0f, node.localEulerAngles.x)) < 1e-3f, "the node was left tilted");
    }

    /// <summary>
    /// Each yield waits for one frame, so the routine stays in the engine's list for that many
    /// frames and does nothing else.
    /// </summary>
    private static System.Collections.IEnumerator Frames(int count)
    {
        for (int i = 0; i < count; i++) yield return null;
    }

    // A long shake, then a short one while it runs: the long one goes on tilting after the short one ends, and both
    // leave the node level.
    private void ShakeTwice(Transform node, Func<float> tilt)
    {
        // The long shake lasts 2 s and the short one 0.25 s. The short one starts at 0.1875 s and
        // is over by 0.4375 s; sampling runs from 0.6875 s to 1.4375 s, where just the long one
        // can tilt the node. The last 16 frames reach 2.4375 s, past both.
        _rig.ScreenShakeXYRotation(4, 2f, 2f, null, node, Vector2.one);
        _host.Step(Frame, 3);
        _rig.ScreenShakeXYRotation(1, 2f, 0.25f, null, node, Vector2.one);
        _host.Step(Frame, 8);
        float later = 0f;
        for (int i = 0; i < 12; i++)
        {
            _host.Step(Frame);
            later = MathF.Max(later, tilt());
        }
        _host.Step(Frame, 16);
        // Plain checks: the precision overload of Assert.Equal allocates, and these run while allocations count.
        Assert.True(later > 0.5f, "the long shake stopped with the short one");
        Assert.True(tilt() < 1e-3f, "the node was left tilted");
    }

    [Fact]
    public void ANaNRollIsLoggedAndSkipped()
    {
        _rig.ScreenShakeZRotation(2, float.NaN, 0.5f);
        _host.Step(Frame, 3);
        // The message is compared letter for letter, so its spelling here must match the logged
        // text.
        Assert.Contains((LogKind.Error, "CLICK_ME - _z is NaN, this shouln't happen"), _host.Console.Lines);
        Assert.Equal(0f, _rig.screenShake!.localEulerAngles.z);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TeleportingToTheOriginMeansTheTargetWhenThereIsOne(bool withTarget)
    {
        // Moving away from the origin first makes the second teleport a visible change when there
        // is no target.
        _rig.Teleport(new Vector3(1f, 1f, 1f));
        Transform goal = new GameObject("Goal").transform;
        goal.position = new Vector3(4f, 5f, 6f);
        if (withTarget) _rig.target = goal;
        _rig.Teleport(Vector3.zero);
        Vector3 expected = withTarget ? goal.position : Vector3.zero;
        Assert.True(_rig.master!.position == expected && _rig.targetPos == expected);
    }

    [Fact]
    public void ApplyingAPresetCopiesItsLookIntoTheLiveSettings()
    {
        CameraPreset preset = _rig.presets.Single(p => p.name == "Defeat");
        _rig.ApplyPreset("Defeat");
        // Changing the live profile first shows that applying the same preset again copies its
        // look afresh.
        _rig.postProcessing!.vignetteColor = new Color(0f, 1f, 0f, 1f);
        _rig.ApplyPreset("Defeat");
        // An unknown name must leave the current preset and its settings as they were.
        _rig.ApplyPreset("Missing");
        PostProcessingProfile live = _rig.postProcessing!;
        Assert.NotSame(preset.postProcessing, live);
        // The camera's behaviour must hold the very object the rig exposes, or changes to the live
        // profile would not reach the picture.
        Assert.Same(live, _rig.mainCamera!.GetComponent<PostProcessingBehaviour>()!.profile);
        Assert.Equal((preset.postProcessing!.vignetteColor, preset.postProcessing.vignetteBeginRadius),
            (live.vignetteColor, live.vignetteBeginRadius));
        Assert.Equal((preset.fogNear, preset.fogFar), (RenderSettings.fogStartDistance, RenderSettings.fogEndDistance));
        Assert.Equal("Defeat", _rig.currentPreset!.name);
    }

    [Fact]
    public void SwitchingPresetsAllocatesNothingAndLeavesTheListedOnesAsAuthored()
    {
        float[] authored = _rig.presets.Select(p => p.FOV).ToArray();
        void SwitchBackAndForth()
        {
            _rig.ApplyPreset("DeathCam");
            // Writing to the current preset would spoil the authored value if it were the listed
            // object; the checks below look for 12 and 13 leaking into the list.
            _rig.currentPreset!.FOV = 12f;
            _rig.ApplyPreset("Defeat");
            _rig.currentPreset!.FOV = 13f;
        }
        // One round before measuring lets the rig make whatever it keeps for reuse.
        SwitchBackAndForth();

        long allocated = -1;
        for (int attempt = 0; attempt < 3 && allocated != 0; attempt++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            SwitchBackAndForth();
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, allocated);
        Assert.Equal(authored, _rig.presets.Select(p => p.FOV));
        Assert.DoesNotContain(_rig.currentPreset, _rig.presets);
        // Coming back to "DeathCam" must restore its authored FOV and not the 12 written during
        // the switches.
        _rig.ApplyPreset("DeathCam");
        Assert.Equal(("DeathCam", _rig.presets.Single(p => p.name == "DeathCam").FOV),
            (_rig.currentPreset!.name, _rig.currentPreset.FOV));
    }

    // Every member gets a value of its own, so a member the copy forgets is caught whatever its type.
    [Fact]
    public void CopyingAPresetOrAProfileIntoAnotherCarriesEveryMember()
    {
        var preset = new CameraPreset();
        // The preset is read through its public fields and the profile through its public
        // properties, so a new public member of that kind joins the test by itself.
        FieldInfo[] fields = typeof(CameraPreset).GetFields(BindingFlags.Public | BindingFlags.Instance);
        for (int i = 0; i < fields.Length; i++) fields[i].SetValue(preset, Distinct(fields[i].FieldType, i));
        var profile = new PostProcessingProfile();
        PropertyInfo[] properties = typeof(PostProcessingProfile).GetProperties(BindingFlags.Public | BindingFlags.Instance);
        for (int i = 0; i < properties.Length; i++) properties[i].SetValue(profile, Distinct(properties[i].PropertyType, i));

        var presetCopy = new CameraPreset();
        preset.CopyTo(presetCopy);
        var profileCopy = new PostProcessingProfile();
        profile.CopyTo(profileCopy);

        Assert.All(fields, f => Assert.Equal(f.GetValue(preset), f.GetValue(presetCopy)));
        Assert.All(properties, p => Assert.Equal(p.GetValue(profile), p.GetValue(profileCopy)));
    }

    /// <summary>
    /// The index goes into each number, string, vector and colour, so two members of the same type
    /// differ. A type without a case throws, which forces a new member type to be given a value
    /// here.
    /// </summary>
    private static object Distinct(Type type, int i) => type switch
    {
        _ when type == typeof(float) => 100f + i,
        _ when type == typeof(int) => 100 + i,
        _ when type == typeof(string) => "member" + i,
        _ when type == typeof(Vector3) => new Vector3(i, i + 1, i + 2),
        _ when type == typeof(Color) => new Color(0.1f * i, 0.2f, 0.3f, 0.4f),
        _ when type == typeof(AnimationCurve) => new AnimationCurve(),
        _ when type == typeof(PostProcessingProfile) => new PostProcessingProfile(),
        _ => throw new InvalidOperationException($"No distinct value for a member of type {type}."),
    };

    [Theory]
    [InlineData(0f, false)]
    [InlineData(-0.5f, false)]
    [InlineData(0.1f, true)]
    public void TheCameraUpdateNeedsElapsedGameTime(float delta, bool moves)
    {
        // Move alone does not settle the master's position; the update carries it there, and a
        // zero or negative delta must leave it behind.
        _rig.Move(new Vector3(5f, 0f, 0f));
        _rig.UpdateCamera(delta);
        Assert.Equal(moves, _rig.master!.position == new Vector3(5f, 0f, 0f));
    }

    [Fact]
    public void RenderingParametersTakeTheLastCullDistanceOfEachLayerAndTheDepthFlags()
    {
        // The masks are layer bits: 0b0110 puts layers 1 and 2 at 40, then 0b0100 puts layer 2 at
        // 90. Layers 0 and 3 are in neither mask and stay at 0.
        _rig.qualityCullDistances[0].cullDistances = [new("Near", 40f, 0b0110), new("Far", 90f, 0b0100)];
        (_rig.renderDepth, _rig.renderDepthNormal, _rig.useSphericalCulling) = (false, true, true);
        _rig.SetRenderingParameters();
        Camera camera = _rig.mainCamera!;
        Assert.Equal([0f, 40f, 90f, 0f], camera.layerCullDistances.Take(4));
        Assert.Equal((DepthTextureMode.DepthNormals, true), (camera.depthTextureMode, camera.layerCullSpherical));
        Assert.True(camera.IsWithinCullDistance(1, new Vector3(0f, 0f, 39f)));
        Assert.False(camera.IsWithinCullDistance(1, new Vector3(0f, 0f, 41f)));
    }

    /// <summary>
    /// Returns its own transform for the death camera, so the killer's place in the test is simply
    /// where the object is put.
    /// </summary>
    private sealed class StillTarget : Shootable
    {
        public override void GetHit(float power, Unit? shooter, string colTag) { }
        public override void GetHeal(float power, Unit? shooter) { }
        public override void OnHPChanged() { }
        public override Transform GetDeathCamTransform() => transform;
        public override bool CanBeTargetedBy(Shootable unit) => false;
    }
}
