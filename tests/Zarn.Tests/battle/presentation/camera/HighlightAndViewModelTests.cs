using Vexel;
using Zarn.Battle;
using Zarn.Battle.Presentation;

namespace Zarn.Tests.battle.presentation.camera;

/// <summary>The unit outline's switching and fading, and the view model's pass over the main camera's image.</summary>
public sealed class HighlightAndViewModelTests : IDisposable
{
    private readonly RecordingRenderBackend _render = new(800, 600);
    private readonly GameHost _host;

    public HighlightAndViewModelTests() => _host = new GameHost(new EngineSettings { Render = _render });

    public void Dispose() => _host.Dispose();

    private HighlightController Unit()
    {
        HighlightController highlight = new GameObject("Unit").AddComponent<HighlightController>();
        _host.Step(0.01f);
        return highlight;
    }

    [Fact]
    public void SwitchingOnTwiceFadesInOnceSeeThroughInTheColour()
    {
        new GameObject("Camera").AddComponent<Camera>().transform.position = new Vector3(0f, 1f, -5f);
        HighlightController highlight = Unit();
        highlight.Switch(false, true);
        _host.Step(0.25f);
        Assert.Equal(0f, highlight.alpha);

        highlight.Switch(true, false);
        highlight.h!.constantColor = Color.blue;
        highlight.Switch(true, false);
        _host.Step(0.125f);

        // The second call re-applied nothing: the colour set between the calls stands.
        Assert.Equal(Color.blue, highlight.h.constantColor);
        Assert.Equal(0.5f, highlight.alpha, 3);
        Assert.True(highlight.h.seeThrough);
        var outline = _render.Commands.OfType<RecordingRenderBackend.MeshDraw>().Single(d => d.SeeThrough);
        Assert.Equal(0.5f, outline.Color.a, 2);
    }

    [Fact]
    public void ANewColourReappliesTheOutlineAndTheOwnSideGetsNone()
    {
        new GameObject("Gameplay").AddComponent<GameplayManager>().enemyColor = Color.magenta;
        HighlightController enemy = Unit();
        HighlightController friend = Unit();

        enemy.Init(true);
        friend.Init(false);
        _host.Step(0.25f);
        Assert.Equal((Color.magenta, 1f), (enemy.h!.constantColor, enemy.alpha));
        Assert.Equal(0f, friend.alpha);

        enemy.Color = Color.green;
        Assert.Equal(Color.green, enemy.h.constantColor);
    }

    [Fact]
    public void AnEditorSettingChangeShowsTheOutlineAtOnceInItsColourAndSeeThroughAsSet()
    {
        HighlightController highlight = Unit();
        highlight.Switch(false, true);
        _host.Step(0.25f);
        (highlight.color, highlight.seeThrough) = (Color.cyan, false);

        EditorHooks.SettingsChanged(highlight);

        Assert.Equal((1f, Color.cyan, false), (highlight.alpha, highlight.h!.constantColor, highlight.h.seeThrough));
        Assert.False(highlight.activation);
    }

    private (Camera Main, Camera Fp, ViewModelRenderer Overlay) Cameras()
    {
        var eye = new GameObject("Main Camera") { tag = "MainCamera" };
        Camera main = eye.AddComponent<Camera>();
        var fpObject = new GameObject("FP Camera");
        Camera fp = fpObject.AddComponent<Camera>();
        fp.enabled = false;
        var weapon = GameObject.CreatePrimitive(PrimitiveType.Cube);
        weapon.transform.position = new Vector3(0f, 0f, 2f);
        ViewModelRenderer overlay = eye.AddComponent<ViewModelRenderer>();
        overlay.fpCam = fp;
        return (main, fp, overlay);
    }

    [Fact]
    public void TheFirstPersonCameraDrawsAfterTheWorldIntoTheSameImageWithADepthOnlyClear()
    {
        (Camera main, Camera fp, _) = Cameras();
        main.targetTexture = new RenderTexture(400, 300, 24);

        _host.Step();

        CameraView[] passes = _render.Commands.OfType<CameraView>().ToArray();
        Assert.Equal(2, passes.Length);
        Assert.Equal(CameraClearFlags.SolidColor, passes[0].ClearFlags);
        Assert.Equal(CameraClearFlags.Depth, passes[1].ClearFlags);
        Assert.Equal(main.targetTexture.Id, passes[1].Target);
        Assert.Equal((CameraClearFlags.SolidColor, (RenderTexture?)null), (fp.clearFlags, fp.targetTexture));
    }

    [Fact]
    public void DisabledThePassIsUntouchedAndTheBuffersLeaveTheLight()
    {
        (_, _, ViewModelRenderer overlay) = Cameras();
        overlay.l = new GameObject("Sun").AddComponent<Light>();
        overlay.UpdateBufferForFirstCam();
        Assert.Null(overlay.commandBuffer);
        overlay.CreateBuffer();
        overlay.l.AddCommandBuffer(overlay.commandBuffer!);
        Assert.Equal(2, overlay.commandBuffer!.commands.Count);

        overlay.enabled = false;
        _host.Step();

        Assert.Single(_render.Commands.OfType<CameraView>());
        Assert.Empty(overlay.l.commandBuffers);
    }
}
