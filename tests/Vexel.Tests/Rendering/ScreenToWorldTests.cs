/*
 * Checks ScreenToWorldPoint for both projections, with Eye supplying the camera and hand-worked
 * points to compare with.
 */
using Vexel.Tests.Support;

namespace Vexel.Tests.Rendering;

/// <summary>Screen points turned back into the world, on an 800 × 600 screen.</summary>
public sealed class ScreenToWorldTests : EngineTestBase
{
    public ScreenToWorldTests()
        : base(new EngineSettings { Render = new RecordingRenderBackend(800, 600) })
    {
    }

    /// <summary>
    /// Standing at z = -10, the camera sees the plane z = 0 at depth 10. The view reaches 5 up when
    /// orthographic and, at 90 degrees, as far up as the depth.
    /// </summary>
    private static Camera Eye(bool orthographic)
    {
        var camera = new GameObject("Eye").AddComponent<Camera>();
        camera.transform.position = new Vector3(0f, 0f, -10f);
        (camera.orthographic, camera.orthographicSize, camera.fieldOfView) = (orthographic, 5f, 90f);
        return camera;
    }

    [Theory]
    [InlineData(true, 800f, 600f, 0f, 6.6667f, 5f, -10f)]
    [InlineData(true, 400f, 300f, 10f, 0f, 0f, 0f)]
    [InlineData(false, 400f, 300f, 10f, 0f, 0f, 0f)]
    [InlineData(false, 400f, 600f, 10f, 0f, 10f, 0f)]
    [InlineData(false, 400f, 300f, 0f, 0f, 0f, -10f)]
    public void AScreenPointLiesAtItsDepthAlongTheCamerasForwardAxis(bool orthographic, float sx, float sy,
        float depth, float x, float y, float z)
    {
        // The orthographic corner lies at 5 * 800 / 600 = 6.6667 across. In perspective the top
        // edge at depth 10 is 10 up, and depth 0 falls on the camera itself.
        Vector3 world = Eye(orthographic).ScreenToWorldPoint(new Vector3(sx, sy, depth));
        Assert.Equal(x, world.x, 3);
        Assert.Equal(y, world.y, 3);
        Assert.Equal(z, world.z, 3);
    }
}
