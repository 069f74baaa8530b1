using Framework.Core;

namespace QuorData;

public static partial class GameDataBrokerLoader
{
    private static readonly Action InitializeAction = Initialize;

    /// <summary>The start-up task "QRDs": registers and loads every data manager within its one step.</summary>
    public static ITask GetInitializeTask() => new SimpleTask(TaskName, InitializeAction);
}
