/*
 * Asserts that the engine reports a version that is neither null nor empty.
 */
namespace Vexel.Tests;

public sealed class EngineInfoTests
{
    [Fact]
    public void VersionIsSet() => Assert.False(string.IsNullOrEmpty(EngineInfo.Version));
}
