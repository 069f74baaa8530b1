using Framework.UI;
using Zarn.UI;

namespace Zarn.Game;

public sealed partial class TutorialModel
{
    /// <summary>Closes the tutorial after the delay in seconds, unless it is closed before.</summary>
    public void CloseTutorial(float delay) => scheduler.Invoke(delay, CloseTutorial);

    /// <summary>Finishes the tutorial for good, once: a second call does nothing.</summary>
    public void CloseTutorial()
    {
        if (tutorialWasClosed) return;
        tutorialWasClosed = true;
        scheduler.KillAll();
        if (data?.ID is { } id) _manager.FinishTutorial(id);
        KillTutorial();
        // The window the tutorial opened goes with it; a switched-away screen comes back.
        if (screen is { IsDestroyed: false } opened) UIManager.CloseScreen(opened);
        OnFinishTutorial();
    }

    /// <summary>Stops the tutorial without finishing it, so it can run again.</summary>
    public void KillTutorial()
    {
        GameInterface.Instance.elementSelectedByTutorial = null;
        if (ReferenceEquals(_manager.currentTutorial, this)) _manager.currentTutorial = null;
        Unsubscribe();
        topBar?.Clear();
        topBar = null;
    }

    /// <summary>Stops the dialog's music, resumes the paused music and runs the finish script.</summary>
    public void OnFinishTutorial()
    {
        if (dialogMusic != null)
        {
            _manager.Sound.StopMusic(dialogMusic);
            dialogMusic = null;
        }
        _manager.Sound.ResumePausedMusic();
        Run(data?.onFinishTutorialScript);
        Unsubscribe();
    }

    public void OnCloseTutorialWindow() => OnFinishTutorial();
}
