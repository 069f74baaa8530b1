using QuorData;

namespace QuorWin;

/// <summary>
/// What press feedback asks of the interface services about the element a running tutorial points at. The
/// interface services implement it and the composition root installs them (<see cref="ToolkitServices"/>).
/// </summary>
public interface ITutorialFocus
{
    /// <summary>The element the running tutorial points at, or none.</summary>
    IInterfaceElement? elementSelectedByTutorial { get; }

    /// <summary>Clicks made on other elements while a tutorial points at one.</summary>
    int tutorialMissClick { get; set; }

    /// <summary>Ends the tutorial focus.</summary>
    void HideTutorialHighlight();

    /// <summary>Makes the element pop for attention after delay seconds.</summary>
    void MakeElementPunchPop(
        IInterfaceElement element,
        float delay,
        float startupScaleRatio,
        float durationToDisappear);

    /// <summary>Removes the tutorial arrow shown on the element, when it has one.</summary>
    void RemoveArrowOnElement(IInterfaceElement element);
}
