using Framework.Core;
using Framework.QuorWin;
using QuorWin;
using QuorWin.Events;
using Vexel;
using Zarn.Tests.ui.toolkit.elements;

namespace Zarn.Tests.ui.toolkit.behaviours;

/// <summary>
/// Elements on the 1280 × 720 headless screen of <see cref="ElementTestBase"/> (layout point x, y is screen pixel
/// 640 + x, 360 + y), heard by a scripted touch input, with the framework's delayed calls and a sound log.
/// </summary>
public abstract class BehaviourTestBase : ElementTestBase
{
    protected const string Script = "@Zarn.Tests.ui.toolkit.behaviours.BehaviourLog";

    protected BehaviourTestBase()
    {
        TouchEvents.Install(Host.Engine, Touches);
        new GameObject("Updater").AddComponent<SystemUpdaterComponent>();
        ClickSounds.Install(Host.Engine, id => Sounds.Add(FormattableString.Invariant($"{id}@{Time.time:0.###}")));
        BehaviourLog.Calls.Clear();
        BehaviourLog.SwipeAnswer = false;
    }

    protected ScriptedTouches Touches { get; } = new();

    protected List<string> Sounds { get; } = new();

    protected static List<string> Log => BehaviourLog.Calls;

    /// <summary>An element of the given kind with the named behaviours, alone in a full-screen window.</summary>
    protected QRWElement Single<T>(string id, float x, float y, float width, float height, params string[] behaviours)
        where T : QRWElementModel, new()
    {
        T model = Model<T>(id, x, y, width, height, Script);
        foreach (string name in behaviours) model.QRWBehaviors.Add(new QRWBehaviorModel(name));
        return Open(Model<QRWContainerModel>("W", width: 1280f, height: 720f, children: [model])).FindChild(0);
    }

    protected static TB Behaviour<TB>(QRWElement element) where TB : QRWAbstractBehaviour =>
        element.QRWBehaviors.OfType<TB>().Single();

    public override void Dispose()
    {
        BehaviourLog.Calls.Clear();
        base.Dispose();
    }
}
