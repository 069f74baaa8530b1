namespace Vexel;

public sealed partial class Camera
{
    private readonly List<ICameraHooks> _hooks = new();
    private readonly List<IImageEffect> _effects = new();
    private readonly List<ICameraPassFinished> _finished = new();

    /// <summary>The render texture the camera draws into; null draws to the screen.</summary>
    public RenderTexture? targetTexture { get; set; }

    /// <summary>Raised before any camera of the current engine draws, with that camera.</summary>
    public static event Action<Camera>? onPreRender
    {
        add => Engine.Require().CameraPreRender += value;
        remove => Engine.Require().CameraPreRender -= value;
    }

    /// <summary>Raised after any camera of the current engine has drawn, before its image effects.</summary>
    public static event Action<Camera>? onPostRender
    {
        add => Engine.Require().CameraPostRender += value;
        remove => Engine.Require().CameraPostRender -= value;
    }

    /// <summary>The number of enabled cameras of the current engine.</summary>
    public static int allCamerasCount => Engine.Require().Cameras.Count;

    /// <summary>The enabled cameras of the current engine, in the order they were enabled (a new array).</summary>
    public static Camera[] allCameras => Engine.Require().Cameras.ToArray();

    /// <summary>
    /// Draws this camera once, now, into its <see cref="targetTexture"/> (or the screen), with the same notices and
    /// image effects as in the frame. For captures outside the draw phase; works while the camera is disabled.
    /// </summary>
    public void Render() => Engine.RenderCamera(this);

    internal void NotifyPreRender()
    {
        Engine.CameraPreRender?.Invoke(this);
        gameObject.GetComponents(_hooks);
        foreach (ICameraHooks hook in _hooks)
        {
            if (hook is Behaviour { isActiveAndEnabled: true }) hook.OnPreRender();
        }
    }

    internal void NotifyPostRender()
    {
        gameObject.GetComponents(_hooks);
        foreach (ICameraHooks hook in _hooks)
        {
            if (hook is Behaviour { isActiveAndEnabled: true }) hook.OnPostRender();
        }
        Engine.CameraPostRender?.Invoke(this);
    }

    internal void NotifyPassFinished()
    {
        gameObject.GetComponents(_finished);
        foreach (ICameraPassFinished hook in _finished)
        {
            if (hook is Behaviour { isActiveAndEnabled: true }) hook.OnPassFinished(this);
        }
    }

    /// <summary>Runs the image effects of the camera's object over its target; none without a target.</summary>
    internal void ApplyImageEffects()
    {
        RenderTexture? target = targetTexture;
        if (target is null) return;
        gameObject.GetComponents(_effects);
        foreach (IImageEffect effect in _effects)
        {
            if (effect is Behaviour { isActiveAndEnabled: true }) effect.OnRenderImage(target);
        }
    }
}

/// <summary>
/// A component beside a camera told when the camera's pass and image effects are done, wherever it drew: the
/// place for a second camera to draw into the same image (<see cref="Camera.Render"/> works here).
/// </summary>
public interface ICameraPassFinished
{
    /// <summary>After the pass of camera and its image effects, in the draw phase or an on-demand render.</summary>
    void OnPassFinished(Camera camera);
}

/// <summary>
/// A component beside a camera told just before and just after that camera draws (in the frame or on demand).
/// </summary>
public interface ICameraHooks
{
    /// <summary>Before the camera's pass begins: the place to change its target.</summary>
    void OnPreRender();

    /// <summary>After the pass, before its image effects: immediate-mode drawing here lands in the camera's target
    /// (or the screen).</summary>
    void OnPostRender();
}

/// <summary>A component beside a camera that reworks what the camera drew into its target texture.</summary>
public interface IImageEffect
{
    /// <summary>Called after the camera's pass, with the render texture it drew into.</summary>
    void OnRenderImage(RenderTexture source);
}
