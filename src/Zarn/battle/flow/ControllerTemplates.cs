using Zarn.Battle.Combat;

namespace Zarn.Battle;

/// <summary>The battle scene's controller templates: one per controller type, the dummy among them.</summary>
public static class ControllerTemplates
{
    /// <summary>A fresh template of the type.</summary>
    public static Controller For(Unit.ControllerType type)
    {
        Controller template = type switch
        {
            Unit.ControllerType.ONLINE => new OnlineController(),
            Unit.ControllerType.DUMMY => new DummyController(),
            Unit.ControllerType.AI => new AIController(),
            Unit.ControllerType.HUMAN => new Presentation.HumanController(),
            _ => new Controller(),
        };
        template.controllerType = type;
        return template;
    }

    /// <summary>One template of every controller type, in type order.</summary>
    public static IEnumerable<Controller> All() => Enum.GetValues<Unit.ControllerType>().Select(For);
}
