namespace Vexel;

public sealed partial class Engine
{
    /// <summary>True while the application is paused (sent to the background).</summary>
    public bool IsPaused { get; private set; }

    /// <summary>True while the application has the input focus.</summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>Raised once when the application quits, before the components' quit notifications.</summary>
    public event Action? Quitting;

    /// <summary>Sends OnApplicationPause(paused) to every enabled behaviour when the state changes.</summary>
    public void SetPaused(bool paused)
    {
        AssertMainThread();
        if (IsPaused == paused) return;
        IsPaused = paused;
        foreach (Behaviour behaviour in Scenes.FindAll<Behaviour>(false))
        {
            Invoke(behaviour, b => b.RunPause(paused));
        }
    }

    /// <summary>Sends OnApplicationFocus(focused) to every enabled behaviour when the state changes.</summary>
    public void SetFocused(bool focused)
    {
        AssertMainThread();
        if (HasFocus == focused) return;
        HasFocus = focused;
        foreach (Behaviour behaviour in Scenes.FindAll<Behaviour>(false))
        {
            Invoke(behaviour, b => b.RunFocus(focused));
        }
    }

    /// <summary>Asks the host loop to stop after this frame.</summary>
    public void RequestQuit() => IsQuitRequested = true;

    /// <summary>
    /// Ends the world: <see cref="Quitting"/>, OnApplicationQuit to every enabled behaviour, then every object
    /// is destroyed (disable and destroy notifications). Frames can't run afterwards. Runs once.
    /// </summary>
    public void Shutdown()
    {
        AssertMainThread();
        if (State != EngineState.Running) return;
        Engine? previous = _current;
        _current = this;
        try
        {
            RaiseQuitting();
            foreach (Behaviour behaviour in Scenes.FindAll<Behaviour>(false))
            {
                Invoke(behaviour, static b => b.RunQuit());
            }
            Tweens.KillAll(false);
            Scenes.DestroyAll();
            Destroyer.Flush();
            SavePreferences();
            State = EngineState.ShutDown;
        }
        finally
        {
            _current = previous ?? this;
        }
    }

    private void RaiseQuitting()
    {
        if (Quitting is null) return;
        // Each handler on its own: one that throws must not keep the rest of shutdown (saves included) from running.
        foreach (Delegate handler in Quitting.GetInvocationList())
        {
            Invoke((Action)handler, static h => h());
        }
    }
}
