namespace Framework.Core;

/// <summary>A system updated every frame by the <see cref="SystemUpdaterComponent"/>.</summary>
public interface ISystem
{
    void Update();

    void OnQuit();

    /// <summary>True when the application pauses, false when it resumes.</summary>
    void OnPause(bool status);
}

public delegate void OnPauseHandler(bool pause);
