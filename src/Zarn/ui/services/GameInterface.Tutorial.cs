using Framework.UI;
using QuorData;
using QuorWin;
using QuorWin.Events;
using Vexel;

namespace Zarn.UI;

// The tutorial focus as press feedback sees it. Least form: the pointing hand, pulse and highlight screens are
// not built yet, so hiding the highlight forgets the element and announces it through TutorialHighlightHidden.
public sealed partial class GameInterface
{
    /// <summary>The child, searched recursively, that shows the tutorial arrow on an element.</summary>
    public const string TutorialCircleName = "TutorialCircle";

    /// <summary>Clicks on other elements while a tutorial points at one.</summary>
    public int tutorialMissClick { get; set; }

    /// <summary>Raised when the tutorial focus ends.</summary>
    public event Action? TutorialHighlightHidden;

    public void HideTutorialHighlight()
    {
        elementSelectedByTutorial = null;
        TutorialHighlightHidden?.Invoke();
    }

    public void RemoveArrowOnElement(IInterfaceElement element)
    {
        if (element.UIGameObject is not { } root) return;
        if (Find(root.transform, TutorialCircleName) is { } circle) EngineObject.Destroy(circle.gameObject);
    }

    private static Transform? Find(Transform parent, string name)
    {
        for (int i = 0; i < parent.childCount; i++)
        {
            Transform child = parent.GetChild(i);
            if (child.name == name) return child;
            if (Find(child, name) is { } found) return found;
        }
        return null;
    }
}
