using QuorWin;
using Vexel;
using Zarn.UI;

namespace Zarn.App;

public sealed partial class Main
{
    /// <summary>The touch input's pre-touch filter while a tutorial points at an element.</summary>
    public bool OnTutorialPreTouch(GameObject? touched, Vector3 pointerPosition, Vector3 hitPoint) =>
        OnTutorialPreTouch(GameInterface.Instance, touched);

    /// <summary>
    /// A touch passes when the tutorial points at nothing, when nothing was touched, when the touched object is the
    /// focused element's, or when it carries no press feedback. Otherwise it is swallowed: the miss counts and the
    /// focused element pops for attention.
    /// </summary>
    public static bool OnTutorialPreTouch(ITutorialFocus focus, GameObject? touched)
    {
        if (focus.elementSelectedByTutorial is not { } focused || touched is null) return true;
        if (touched == focused.UIGameObject || touched.GetComponent<Behaviors.ClickScale>() == null) return true;
        focus.tutorialMissClick++;
        focus.MakeElementPunchPop(focused, 0f, 1.2f, 0f);
        return false;
    }
}
