/*
 * Checks rendering components and helpers on an engine host whose back end records what is drawn.
 * xUnit builds a new instance of the class for each test, so each has its own RenderingHost, which
 * Dispose closes. A test sets up objects and fields first, steps the host by fixed deltas where
 * updates or fades must run, then reads component fields, RenderSettings or the recorded commands.
 * Freezing goes through static calls on GraphicHelper, so tests that freeze the screen also
 * unfreeze it before they end.
 */
using Vexel;
using Vexel.UI;
using Zarn.App.Rendering;
using Zarn.Battle;

namespace Zarn.Tests.app.rendering;

public sealed class ShellRenderingTests : IDisposable
{
    private readonly RenderingHost _host = new(1280, 720);

    /// <summary>
    /// The clock starts at 3.1 - delta, so the first step lands on 3.1 and the second on 3.1 +
    /// delta. With 0.05 that is 3.15, past pi, and 3.15 - 3.1415927 leaves 0.0084073. With 0.04 it
    /// is 3.14, just below pi, and stays.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0.0084073f)]
    [InlineData(0.04f, 3.14f)]
    public void ShaderTimeWrapsAtPiOnce(float delta, float expected)
    {
        ShaderTime clock = new GameObject("Clock").AddComponent<ShaderTime>();
        clock.m_shaderTime = 3.1f - delta;
        _host.Step(delta);
        _host.Step(delta);
        // The component field, the static time and the shader global must all agree after the
        // wrap, since readers may use any of the three.
        Assert.Equal(expected, clock.m_shaderTime, 4);
        Assert.Equal(expected, ShaderTime.time, 4);
        Assert.Equal(expected, Shader.GetGlobalFloat("_SHADER_TIME"), 4);
    }

    /// <summary>
    /// SetRenderQueue reaches children too: the root's renderer gets the given 3000, and the child
    /// with a transparent shader gets 3001 so that it sorts after opaque ones. It returns the
    /// object it was called on, even when that has no renderer.
    /// </summary>
    [Fact]
    public void RenderQueuesAreThreeThousandAndOneMoreForTransparent()
    {
        var root = new GameObject("Root");
        Renderer opaque = root.AddComponent<MeshRenderer>();
        var child = GameObject.CreatePrimitive(PrimitiveType.Sphere);
        child.transform.SetParent(root.transform, false);
        child.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(Shader.Find("Transparent/Diffuse")!);
        Assert.Same(root, root.SetRenderQueue(3000));
        Assert.Equal(3000, opaque.material.renderQueue);
        Assert.Equal(3001, child.GetComponent<MeshRenderer>()!.material.renderQueue);
        var empty = new GameObject("Empty");
        Assert.Same(empty, empty.SetRenderQueue(3000));
    }

    /// <summary>
    /// Both means lie exactly halfway between tenths, and both are exact in binary: 202.5 tenths
    /// goes down to the even 202, 207.5 goes up to the even 208.
    /// </summary>
    [Theory]
    [InlineData(20.25f, 20.2f)]
    [InlineData(20.75f, 20.8f)]
    public void RatesRoundHalvesToTheEvenTenth(float mean, float rounded)
        => Assert.Equal(rounded, TovinFPSCounter.Round1(mean));

    [Fact]
    public void TheCounterSkipsStoppedFramesAndNeverStoresInfinity()
    {
        // The infinite average is stored before the counter exists, so that the counter meets it
        // when it reads its preference.
        Preferences.SetFloat(TovinFPSCounter.AverageKey, float.PositiveInfinity);
        TovinFPSCounter counter = new GameObject("Counter").AddComponent<TovinFPSCounter>();
        counter.label = new GameObject("Label").AddComponent<UILabel>();
        // Frames of 0.05 s are exactly 20 fps, the edge of the low-rate check: 20 must not count
        // as below 20, so the label stays white and lessThan20FPS stays 0.
        _host.Step(0.05f, 31);
        Assert.Equal(30, counter.fpsHistory.Count);
        Assert.False(counter.red);
        Assert.Equal(Color.white, counter.label.color);
        Assert.StartsWith("20.0 fps", counter.label.text);
        Assert.Equal(0f, counter.averageFPS);
        Assert.Equal(20f, counter.fps);
        Assert.Equal(0, counter.lessThan20FPS);
        // With timeScale 0 the scaled frame time is zero, and a rate worked out from it would
        // divide by zero. The five stopped frames must leave fps at 20.
        Time.timeScale = 0f;
        _host.Step(0.05f, 5);
        Assert.Equal(20f, counter.fps);
        Time.timeScale = 1f;
        // 420 frames of 0.05 s make 21 s, long enough for the average to be taken and a finite
        // value to replace the stored infinity.
        _host.Step(0.05f, 420);
        Assert.Equal(20f, counter.averageFPS);
        Assert.True(float.IsFinite(Preferences.GetFloat(TovinFPSCounter.AverageKey)));
    }

    [Fact]
    public void TheAverageBlendsTheWindowRateByItsWeight()
    {
        Preferences.SetFloat(TovinFPSCounter.AverageKey, 30f);
        TovinFPSCounter counter = new GameObject("Counter").AddComponent<TovinFPSCounter>();
        // 52 * 21 frames of 1/52 s are 21 s at 52 fps. The stored 30 moves to about 32, so the new
        // rate weighs about a tenth: 30 + 0.1 * 22 = 32.2. A second blend at that weight would
        // give about 34 and fail.
        _host.Step(1f / 52f, 52 * 21);
        Assert.Equal(52f, counter.fps, 0);
        Assert.Equal(32f, counter.averageFPS, 0);
    }

    [Fact]
    public void SecondCounterWordsItsTextIntoTheBufferWithoutALabel()
    {
        TovinFPSCounter2 counter = new GameObject("Counter").AddComponent<TovinFPSCounter2>();
        // The callback writes into the counter's own buffer, so the text can be read from S
        // although no label is set. Five frames of 0.1 s give 10, printed without a trailing zero.
        counter.onTextUpdated = s => s.Clear().Add(counter.avFps, 1).Add(" fps");
        _host.Step(0.1f, 5);
        Assert.Equal("10 fps", counter.S.ToString());
        counter.display = false;
        counter.RefreshText();
        Assert.True(counter.S.IsEmpty);
    }

    [Fact]
    public void FreezingTwiceGivesOneWidgetAndOneCapture()
    {
        Camera camera = SceneCamera();
        UITexture? first = GraphicHelper.FreezeScreen(-1);
        // The pass count is taken after the first freeze, so an equal count later proves that the
        // second call captured nothing new. The null targetTexture shows that the capture gave the
        // camera back its normal output.
        int passes = _host.Backend.CameraPassCount;
        Assert.NotNull(first);
        Assert.Same(first, GraphicHelper.FreezeScreen(-1));
        Assert.Equal(passes, _host.Backend.CameraPassCount);
        Assert.Null(camera.targetTexture);
        GraphicHelper.UnfreezeScreen();
    }

    /// <summary>
    /// Unfreezing is tried 0.1 s in, 0.5 s in, and three frames after that. The far clip must
    /// return to SceneCamera's 500 in each case, because the freeze pulls it in to stop drawing.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0)]
    [InlineData(0.5f, 0)]
    [InlineData(0.5f, 3)]
    public void EveryUnfreezeRestoresTheFarClip(float fadeSeconds, int framesAfter)
    {
        Camera camera = SceneCamera();
        GraphicHelper.FreezeScreen(-1);
        _host.Step(fadeSeconds);
        _host.Step(1f / 60f, framesAfter);
        GraphicHelper.UnfreezeScreen();
        _host.Step(1f / 60f, 3);
        Assert.Equal(500f, camera.farClipPlane);
        Assert.False(GraphicHelper.IsFrozen);
    }

    [Fact]
    public void AfterTheFadeTheFrozenCameraDrawsNothingAndUnfreezeWithoutAFreezeIsHarmless()
    {
        GraphicHelper.UnfreezeScreen();
        Camera camera = SceneCamera();
        GameObject.CreatePrimitive(PrimitiveType.Cube).transform.position = new Vector3(0f, 0f, 5f);
        GraphicHelper.FreezeScreen(-1);
        _host.Step(0.5f, 3);
        // The far plane now sits 0.1 beyond the near plane, so the cube at z = 5 lies outside the
        // view and yields no mesh draw.
        Assert.Equal(camera.nearClipPlane + 0.1f, camera.farClipPlane, 4);
        Assert.DoesNotContain(_host.Backend.Commands, c => c is RecordingRenderBackend.MeshDraw);
        GraphicHelper.UnfreezeScreen();
    }

    [Fact]
    public void InterfaceAndThreeDViewCamerasAreNeverFrozen()
    {
        Camera scene = SceneCamera();
        var ui = new GameObject("UI Camera");
        // Both extra cameras get high depths, 50 and 60, so a search by depth alone would pick one
        // of them. Their UICamera and QRWPrefabCamera components are what rule them out.
        ui.AddComponent<Camera>().depth = 50f;
        ui.AddComponent<UICamera>();
        var view = new GameObject("View Camera");
        view.AddComponent<Camera>().depth = 60f;
        view.AddComponent<QuorWin.QRWPrefabCamera>();
        Assert.Same(scene, GraphicHelper.FindCurrentCamera());
    }

    /// <summary>
    /// The manager has no level here. One step still registers the background's object with it, but
    /// the red sky and the skybox must not reach RenderSettings.
    /// </summary>
    [Fact]
    public void ABackgroundWithoutALevelRegistersAndChangesNothing()
    {
        GameplayManager manager = new GameObject("Gameplay").AddComponent<GameplayManager>();
        Color sky = RenderSettings.ambientSkyColor;
        var look = new GameObject("Look");
        Background background = look.AddComponent<Background>();
        background.skyColor = Color.red;
        background.skybox = new Material("Sky");
        _host.Step();
        Assert.Same(look, manager.background);
        Assert.Equal(sky, RenderSettings.ambientSkyColor);
        Assert.Null(RenderSettings.skybox);
    }

    /// <summary>
    /// The background names no flare of its own, so the level's Flare object stays, while its
    /// colour, its enabled state and the fog colour are taken from the background.
    /// </summary>
    [Fact]
    public void ABackgroundKeepsTheLevelsFlareWhenItHasNone()
    {
        GameplayManager manager = new GameObject("Gameplay").AddComponent<GameplayManager>();
        var levelObject = new GameObject("Level");
        Level level = levelObject.AddComponent<Level>();
        level.lensFlare = levelObject.AddComponent<LensFlare>();
        var flare = new Flare("Sun");
        level.lensFlare.flare = flare;
        manager.level = level;
        Background background = new GameObject("Look").AddComponent<Background>();
        (background.lensFlare, background.flareColor, background.fogColor) = (false, Color.red, Color.green);
        _host.Step();
        Assert.Same(flare, level.lensFlare.flare);
        Assert.Equal(Color.red, level.lensFlare.color);
        Assert.False(level.lensFlare.enabled);
        Assert.Equal(Color.green, RenderSettings.fogColor);
    }

    [Fact]
    public void TheFollowerStandsAtTheOffsetWhateverTheCameraTurn()
    {
        Camera camera = SceneCamera();
        // The camera is turned on all three axes so that an offset applied in camera space would
        // miss the expected point. The offset is added in world space.
        camera.transform.rotation = Quaternion.Euler(30f, 70f, 10f);
        MainCamFollower follower = new GameObject("MainCameraFollower").AddComponent<MainCamFollower>();
        follower.offset = new Vector3(0f, 2f, 0f);
        _host.Step();
        Assert.Equal(camera.transform.position + new Vector3(0f, 2f, 0f), follower.transform.position);
    }

    [Fact]
    public void SetParameterAppliesTheEntriesOfItsMomentInOrder()
    {
        Animator animator = new GameObject("Unit").AddComponent<Animator>();
        var set = new SetParameter();
        set.paramsToSet.Add(new SetParameter.ParamsToSet { paramName = "speed", floatValue = 1f });
        set.paramsToSet.Add(new SetParameter.ParamsToSet { paramName = "speed", floatValue = 2f });
        set.paramsToSet.Add(new SetParameter.ParamsToSet
        {
            stateToTrigger = SetParameter.State.ON_STATE_EXIT, paramType = SetParameter.ParamType.TRIGGER,
            paramName = "left",
        });
        // The value 9 is no defined ParamType; the entry must be passed over without disturbing
        // the others.
        set.paramsToSet.Add(new SetParameter.ParamsToSet { paramType = (SetParameter.ParamType)9, paramName = "x" });
        animator.AddState("Run", "", set);
        animator.AddState("Idle", "");
        animator.Play("Run");
        // Both speed entries run on entering Run, and the later one wins, which proves list order.
        // The exit trigger must still be unset.
        Assert.Equal(2f, animator.GetFloat("speed"));
        Assert.False(animator.IsTriggerSet("left"));
        // No step follows the cross-fade, so the exit entries must be applied, and Idle made
        // current, within the call itself and not when the 0.25 s blend ends.
        animator.CrossFade("Idle", 0.25f, 0);
        Assert.True(animator.IsTriggerSet("left"));
        Assert.Equal("Idle", animator.CurrentState());
    }

    private static Camera SceneCamera()
    {
        var holder = new GameObject("Main Camera") { tag = "MainCamera" };
        Camera camera = holder.AddComponent<Camera>();
        camera.farClipPlane = 500f;
        return camera;
    }

    public void Dispose() => _host.Dispose();
}
