using System.Collections;
using Vexel;

namespace Framework.Core;

/// <summary>
/// A framework scene object (not an engine scene). It starts once both its own set-up and its asset loading have
/// finished, in whichever order they arrive. Main thread only.
/// </summary>
public abstract class BaseScene
{
    private const int UploadTimeSliceMs = 2;

    public object? Data;
    protected bool waitInitialization = true;
    protected bool waitDataLoaded = true;
    private Action? _onSceneReady;

    public string? Name { get; set; }

    public virtual void OnInit()
    {
    }

    public virtual void OnAssetsLoaded()
    {
    }

    public virtual void OnStart()
    {
    }

    public virtual void OnStop()
    {
    }

    public virtual void OnEnter()
    {
    }

    public virtual void Initialize(object? data, Action? onSceneReady)
    {
        Data = data;
        _onSceneReady = onSceneReady;
        OnInit();
    }

    public virtual void PrepareCaptureScreen()
    {
    }

    public virtual bool Exit(string nextSceneName) => false;

    public virtual void AssetsLoadingFinished()
    {
        waitDataLoaded = false;
        TryStart();
    }

    public void Enter(object? data, Action? onSceneReady)
    {
        GameApplication.Instance.GameState = GameState.Playing;
        QualitySettings.asyncUploadTimeSlice = UploadTimeSliceMs;
        Data = data;
        OnEnter();
        onSceneReady?.Invoke();
    }

    /// <summary>Called by the scene itself once its own set-up is done.</summary>
    public void InitializeFinished()
    {
        waitInitialization = false;
        TryStart();
    }

    public void TryStart()
    {
        if (waitInitialization || waitDataLoaded) return;
        GameApplication.Instance.GameState = GameState.Playing;
        QualitySettings.asyncUploadTimeSlice = UploadTimeSliceMs;
        OnStart();
    }

    public void Stop() => OnStop();

    /// <summary>A step routine: waits for the end of the current frame, then runs the ready callback once.</summary>
    public IEnumerator DelayedCallback()
    {
        yield return new WaitForEndOfFrame();
        RaiseSceneReady();
    }

    /// <summary>Runs the ready callback once, then forgets it.</summary>
    protected void RaiseSceneReady()
    {
        Action? ready = _onSceneReady;
        _onSceneReady = null;
        ready?.Invoke();
    }
}
