using QuorWin;
using Zarn.Game;

namespace Zarn.App;

/// <summary>The running tutorial as the window toolkit's press feedback asks it, looked up at each call.</summary>
public sealed class TutorialClickGate : ITutorialGate
{
    public bool HasCurrentTutorial => TutorialManager.Instance.currentTutorial != null;

    public void OnButtonClicked(QRWElement button) => TutorialManager.Instance.currentTutorial?.OnButtonClicked(button);
}
