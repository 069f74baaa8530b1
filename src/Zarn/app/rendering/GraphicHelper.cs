using Framework.Core;
using QuorWin;
using Vexel;
using Vexel.Tweening;
using Vexel.UI;

namespace Zarn.App.Rendering;

/// <summary>
/// Freezes the 3D view behind a pop-up: renders the current camera once at half the screen size through a blur,
/// shows the still in a "Blur" screen fading to 70 % grey, then pulls the camera's far clip in so it draws almost
/// nothing; unfreezing restores the camera and closes the screen. State is kept per engine. Main thread only.
/// </summary>
public static class GraphicHelper
{
    private static readonly EngineLocal<FreezeState> _states = new();

    /// <summary>The screens a freeze opens; plain objects unless the toolkit sets its own.</summary>
    public static IFreezeScreens Screens
    {
        get => State.Screens;
        set => State.Screens = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>True while the view is frozen.</summary>
    public static bool IsFrozen => State.CurrentCam is not null;

    private static FreezeState State => _states.GetOrAdd(Engine.Current!, () => new FreezeState());

    /// <summary>
    /// The enabled, active camera of greatest depth (the first in camera order among equals) that is neither a 3D-view
    /// element's camera nor an interface camera; null when none qualifies.
    /// </summary>
    public static Camera? FindCurrentCamera()
    {
        Camera? best = null;
        float bestDepth = float.NegativeInfinity;
        foreach (Camera camera in Camera.allCameras)
        {
            if (!camera.isActiveAndEnabled) continue;
            if (camera.GetComponent<QRWPrefabCamera>() || camera.GetComponent<UICamera>()) continue;
            if (best is not null && !(camera.depth > bestDepth)) continue;
            (best, bestDepth) = (camera, camera.depth);
        }
        return best;
    }

    /// <summary>Freezes the view under a pop-up on layer and returns the still's widget; null without a camera.
    /// A second call while frozen returns the same widget.</summary>
    public static UITexture? FreezeScreen(int layer)
    {
        FreezeState s = State;
        if (s.CurrentCam is not null) return s.Texture;
        int w = Screen.width / 2, h = Screen.height / 2;
        s.BackgroundTexture ??= OpaqueTexture(w, h);
        s.Rt ??= RenderTexture.GetTemporary(w, h, 16, RenderTextureFormat.ARGB32);
        s.CurrentCam = FindCurrentCamera();
        if (s.CurrentCam is null) return null;
        if (s.Texture)
        {
            CloseContainer(s);
        }
        s.CurrentCam.targetTexture = s.Rt;
        s.Blur = s.CurrentCam.gameObject.AddComponent<BlurEffect>();
        (s.Blur.downsample, s.Blur.blurSize, s.Blur.blurIterations) = (3, 0f, 3);
        s.Blur.blurShader = Shader.Find("Hidden/FastBlur");
        s.Blur.enabled = true;
        PresentBluredScreen(s.CurrentCam, layer);
        return s.Texture;
    }

    /// <summary>Undoes a freeze, whatever its stage: the far clip goes back to its value from before the freeze.
    /// Harmless when nothing is frozen.</summary>
    public static void UnfreezeScreen()
    {
        FreezeState s = State;
        if (s.CurrentCam) s.CurrentCam!.farClipPlane = s.PreviousRenderFarClip;
        if (s.Texture) CloseContainer(s);
        if (s.BlurTween is { } tween && tween.IsPlaying) tween.Kill();
        s.BlurTween = null;
        s.CurrentCam = null;
    }

    /// <summary>Captures currentCam once into the still and shows it on a "Blur" screen of layer.</summary>
    public static void PresentBluredScreen(Camera? currentCam, int layer)
    {
        if (currentCam is null) return;
        FreezeState s = State;
        currentCam.Render();
        RenderTexture.active = s.Rt;
        s.BackgroundTexture!.ReadPixels(new Rect(0f, 0f, s.Rt!.width, s.Rt.height), 0, 0);
        s.BackgroundTexture.Apply();
        s.BlurContainer = s.Screens.AddEmptyScreen("Blur", layer);
        var holder = new GameObject("RenderBackground");
        holder.transform.SetParent(s.BlurContainer.transform, false);
        s.PreviousRenderFarClip = currentCam.farClipPlane;
        ShowStill(s, holder);
        s.BlurTween = Tweens.To(() =>
            s.Texture!.color, c => s.Texture!.color = c, new Color(0.7f, 0.7f, 0.7f, 1f), 0.2f)
            .OnComplete(() => holder.AddComponent<NextFrameCall>().Schedule(() => PullClipIn(s, currentCam)))
            .SetRecyclable(false);
        EngineObject.Destroy(s.Blur);
        currentCam.targetTexture = null;
        RenderTexture.active = null;
        RenderTexture.ReleaseTemporary(s.Rt);
        s.Rt = null;
    }

    /// <summary>An opaque black picture: the still has no alpha of its own.</summary>
    private static Texture2D OpaqueTexture(int width, int height)
    {
        var pixels = new byte[width * height * 4];
        for (int i = 3; i < pixels.Length; i += 4) pixels[i] = 255;
        return Texture2D.FromPixels(width, height, pixels, "FreezeBackground");
    }

    private static void ShowStill(FreezeState s, GameObject holder)
    {
        Vector2 layout = s.Screens.LayoutSize;
        s.Texture = holder.AddComponent<UITexture>();
        s.Texture.width = (int)layout.x + 10;
        s.Texture.height = (int)layout.y + 10;
        s.Texture.mainTexture = s.BackgroundTexture;
        s.Texture.color = new Color(1f, 1f, 1f, 1f);
    }

    private static void PullClipIn(FreezeState s, Camera camera)
    {
        // The freeze may have ended (or moved to another camera) between the fade's end and this frame.
        if (s.CurrentCam is null || s.CurrentCam != camera || FindCurrentCamera() != camera) return;
        camera.farClipPlane = camera.nearClipPlane + 0.1f;
    }

    private static void CloseContainer(FreezeState s)
    {
        if (s.BlurContainer) s.Screens.CloseScreen(s.BlurContainer!);
        (s.BlurContainer, s.Texture) = (null, null);
    }

    /// <summary>Runs a call once, in the frame after it was scheduled; it dies with the still's object.</summary>
    private sealed class NextFrameCall : Behaviour
    {
        private Action? _call;
        private int _frame;

        public void Schedule(Action call) => (_call, _frame) = (call, Time.frameCount);

        protected override void Update()
        {
            if (_call is null || Time.frameCount <= _frame) return;
            Action call = _call;
            _call = null;
            Destroy(this);
            call();
        }
    }

    private sealed class FreezeState
    {
        public IFreezeScreens Screens = new PanelFreezeScreens();
        public Camera? CurrentCam;
        public float PreviousRenderFarClip;
        public Texture2D? BackgroundTexture;
        public RenderTexture? Rt;
        public BlurEffect? Blur;
        public GameObject? BlurContainer;
        public UITexture? Texture;
        public Tween? BlurTween;
    }
}
