/*
 * Checks that the framework's colour and vector data convert component by component to the
 * engine's Color and Vector3.
 */
using Framework.Data;
using Vexel;

namespace Zarn.Tests.data.framework;

public sealed class EngineConversionTests
{
    /// <summary>
    /// Out-of-range input must pass through unchanged in scale: -51 gives -0.2 and 510 gives 2,
    /// while alpha is 1 throughout.
    /// </summary>
    [Theory]
    [InlineData(255, 128, 0)]
    [InlineData(-51, 510, 1)]
    public void AColourDividesEachComponentBy255WithoutClamping(int r, int g, int b)
    {
        Color color = new Color3Data { R = r, G = g, B = b }.ToColor();
        Assert.Equal((r / 255f, g / 255f, b / 255f, 1f), (color.r, color.g, color.b, color.a));
    }

    [Fact]
    public void AVectorKeepsItsComponents()
    {
        Vector3 vector = new Vector3Data { X = 1.5f, Y = -2f, Z = 0.25f }.ToVector3();
        Assert.Equal(new Vector3(1.5f, -2f, 0.25f), vector);
    }
}
