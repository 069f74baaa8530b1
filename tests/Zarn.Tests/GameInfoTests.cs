/*
 * Pins the product name, so changing it fails a test.
 */
namespace Zarn.Tests;

public sealed class GameInfoTests
{
    [Fact]
    public void ProductNameIsZarn() => Assert.Equal("Zarn", Zarn.GameInfo.ProductName);
}
