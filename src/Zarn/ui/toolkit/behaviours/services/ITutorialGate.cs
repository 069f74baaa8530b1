namespace QuorWin;

/// <summary>
/// The running tutorial as press feedback sees it. The tutorial manager implements it and the composition
/// root installs it (<see cref="ToolkitServices"/>); without one no tutorial is running.
/// </summary>
public interface ITutorialGate
{
    /// <summary>True while a tutorial runs.</summary>
    bool HasCurrentTutorial { get; }

    /// <summary>Tells the running tutorial that the button was clicked.</summary>
    void OnButtonClicked(QRWElement button);
}
