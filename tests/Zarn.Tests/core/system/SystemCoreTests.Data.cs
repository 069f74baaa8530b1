/*
 * Holds the JSON texts that the tests write to disk or pass off as downloads.
 */
namespace Zarn.Tests.core.system;

public sealed partial class SystemCoreTests
{
    /// <summary>
    /// The bindings mix two real managers with a type that does not exist and one that is not a
    /// data manager, so a single boot shows both acceptance and refusal. The height 720.5 checks
    /// that fractions survive, and the last key must be ignored.
    /// </summary>
    private const string SampleConf = """
        {
          "onlineId": "zarn-test",
          "analyticsId": "",
          "UIProjectScreenSize": { "x": 1280, "y": 720.5 },
          "UITemplateDirectory": "UI/Templates",
          "CompilerExcludedNamespaces": ["System.IO"],
          "CompilerExcludedAssemblies": [],
          "QrdBindings": [
            { "StorageClass": "Zarn.Tests.core.system.RecordingDataManager",
              "Files": ["Data/A.qrd", "Data/B.qrd", "Data/C.qrd"] },
            { "StorageClass": "No.Such.Manager", "Files": ["Data/X.qrd"] },
            { "StorageClass": "Zarn.Tests.core.system.NotADataManager", "Files": ["Data/Y.qrd"] },
            { "StorageClass": "Zarn.Tests.core.system.SecondDataManager", "Files": ["Data/D.qrd"] }
          ],
          "LogConfig": [ { "Id": "SystemCore", "Name": "Core", "Color": "cyan" } ],
          "SaveParameters": {},
          "someUnknownAdKey": "ignored"
        }
        """;

    private const string StartupConf = """
        {
          "QrdBindings": [
            { "StorageClass": "Zarn.Tests.data.fixtures.FixtureUnitManager", "Files": ["Data/Bound.qrd"] }
          ],
          "LogConfig": [ { "Id": "SystemCore", "Name": "Core", "Color": "cyan" } ]
        }
        """;

    /// <summary>
    /// The delay of 120 differs from the default of 300, so a test can tell whether this text was
    /// read.
    /// </summary>
    private const string SampleOnlineConfig = """
        { "system": { "onlineConfigUpdateDelay": 120, "tracking": { "enabled": 1 } } }
        """;
}
