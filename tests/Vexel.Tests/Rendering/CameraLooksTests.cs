/*
 * Runs whole engine frames on a recording backend and reads the recorded commands to check the
 * looks a camera adds, namely post-processing and fog. The constructor builds the shared scene of
 * one camera and one cube; a test then adds its profile or fog settings, steps one frame and only
 * afterwards reads Commands. The final theory needs no frame and checks the fog formula by itself.
 */
using Vexel.Tests.Support;

namespace Vexel.Tests.Rendering;

public sealed class CameraLooksTests : EngineTestBase
{
    private readonly Camera _camera;

    public CameraLooksTests() : base(new EngineSettings { Render = new RecordingRenderBackend() })
    {
        _camera = new GameObject("Camera").AddComponent<Camera>();
        // Only the left half of the screen, so a profile drawn over the whole screen would not
        // match _camera.rect.
        _camera.rect = new Rect(0f, 0f, 0.5f, 1f);
        var cube = new GameObject("Cube").AddComponent<MeshRenderer>();
        cube.transform.position = new Vector3(0f, 0f, 5f);
    }

    private IReadOnlyList<object> Commands => ((RecordingRenderBackend)Engine.RenderBackend).Commands;

    [Fact]
    public void AProfileIsLaidOverItsCamerasOwnDrawsInItsViewport()
    {
        var profile = new PostProcessingProfile { vignetteColor = new Color(1f, 0f, 0f, 0.8f), vignetteBeginRadius = 0.3f };
        _camera.gameObject.AddComponent<PostProcessingBehaviour>().profile = profile;
        Engine.Step(0.02f);
        var drawn = Commands.Select(c => c.GetType()).ToList();
        int effect = drawn.IndexOf(typeof(PostProcessDraw));
        // IndexOf gives -1 for a missing draw, and -1 is never greater than the mesh's index, so
        // an absent effect fails here just like one drawn too early.
        Assert.True(effect > drawn.IndexOf(typeof(RecordingRenderBackend.MeshDraw)), string.Join(", ", drawn));
        Assert.Equal(new PostProcessDraw(_camera.rect, profile.colorTint, profile.vignetteColor, 0.3f),
            Commands[effect]);
    }

    [Theory]
    [InlineData(false, 0f, 0f)]
    [InlineData(true, 0f, 0f)]
    [InlineData(true, 0.4f, 0f)]
    [InlineData(false, 0f, 0.5f)]
    public void OnlyAShowingEnabledProfileIsDrawn(bool enabled, float tintAlpha, float vignetteAlpha)
    {
        var post = _camera.gameObject.AddComponent<PostProcessingBehaviour>();
        post.profile = new PostProcessingProfile
        {
            colorTint = new Color(0f, 0f, 1f, tintAlpha), vignetteColor = new Color(0f, 0f, 0f, vignetteAlpha),
        };
        post.enabled = enabled;
        Engine.Step(0.02f);
        // Either alpha above zero makes the profile show: 0.4 + 0 is drawn, 0 + 0 is not, and the
        // 0.5 vignette stays hidden because its behaviour is disabled.
        Assert.Equal(enabled && tintAlpha + vignetteAlpha > 0f, Commands.OfType<PostProcessDraw>().Any());
    }

    [Fact]
    public void BloomAloneIsDrawnWithItsIntensityAndThreshold()
    {
        _camera.gameObject.AddComponent<PostProcessingBehaviour>().profile =
            new PostProcessingProfile { bloomIntensity = 1.5f, bloomThreshold = 0.7f };
        Engine.Step(0.02f);
        PostProcessDraw drawn = Commands.OfType<PostProcessDraw>().Single();
        Assert.Equal((1.5f, 0.7f), (drawn.BloomIntensity, drawn.BloomThreshold));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheCameraPassCarriesTheScenesFogOnlyWhileItIsOn(bool on)
    {
        (RenderSettings.fog, RenderSettings.fogColor) = (on, Color.red);
        (RenderSettings.fogStartDistance, RenderSettings.fogEndDistance) = (10f, 40f);
        Engine.Step(0.02f);
        FogLook fog = Commands.OfType<CameraView>().Single().Fog;
        // With fog off the whole look must equal default, so the colour and distances set above
        // may not leak into the pass.
        Assert.Equal(on ? new FogLook(true, Color.red, 10f, 40f) : default, fog);
    }

    [Theory]
    [InlineData(5f, 0f)]
    [InlineData(10f, 0f)]
    [InlineData(25f, 0.5f)]
    [InlineData(40f, 1f)]
    [InlineData(90f, 1f)]
    public void LinearFogRisesFromItsStartToItsEnd(float distance, float amount)
    {
        // The amount is (distance - 10) / (40 - 10) held between 0 and 1: 25 gives 15 / 30 = 0.5,
        // 5 stays at 0 and 90 at 1.
        Assert.Equal(amount, new FogLook(true, Color.grey, 10f, 40f).Amount(distance), 4);
        Assert.Equal(0f, new FogLook(false, Color.grey, 10f, 40f).Amount(distance));
    }
}
