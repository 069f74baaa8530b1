/*
 * Boots with four list settings written as explicit nulls, which reach the loader as present keys
 * without a list, and expects a silent start with nothing bound.
 */
using Framework.Core;

namespace Zarn.Tests.core.system;

public sealed partial class SystemCoreTests
{
    [Fact]
    public void ListsWrittenAsNullInTheConfigurationAreSkipped()
    {
        var core = Boot("""
            { "LogConfig": null, "QrdBindings": null,
              "CompilerExcludedNamespaces": null, "CompilerExcludedAssemblies": null }
            """);

        Assert.NotNull(SystemCore.Updater);
        Assert.False(core.IsInitialized);
        Assert.Empty(_sink.Lines);
        Assert.Empty(RecordingDataManager.Added);
    }
}
