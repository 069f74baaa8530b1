/*
 * Flies an object through frames of 0.1 s and reads back the points its TrailRenderer kept. The
 * constructor sets a life of 0.5 s and a spacing of 0.1, on which the expected counts rest. Fly
 * moves the object before each step, so the frame records the new place.
 */
using Vexel.Tests.Support;

namespace Vexel.Tests.Rendering;

public sealed class TrailRendererTests : EngineTestBase
{
    private readonly GameObject _rocket;
    private readonly TrailRenderer _trail;

    public TrailRendererTests()
    {
        _rocket = new GameObject("Rocket");
        _trail = _rocket.AddComponent<TrailRenderer>();
        (_trail.time, _trail.minVertexDistance) = (0.5f, 0.1f);
    }

    private void Fly(int frames, Vector3 step)
    {
        for (int i = 0; i < frames; i++)
        {
            _rocket.transform.position += step;
            Engine.Step(0.1f);
        }
    }

    [Fact]
    public void ItRecordsWhereTheObjectWentAndDropsPointsOlderThanItsTime()
    {
        Fly(3, new Vector3(0f, 0f, 1f));
        Assert.Equal(3, _trail.positionCount);
        Assert.Equal((1f, 3f), (_trail.GetPosition(0).z, _trail.GetPosition(2).z));
        Fly(6, new Vector3(0f, 0f, 1f));
        // Five or six points fit in 0.5 s, depending on how rounding treats the one right at the
        // age limit.
        Assert.InRange(_trail.positionCount, 5, 6);
        Assert.Equal(9f, _trail.GetPosition(_trail.positionCount - 1).z);
    }

    [Fact]
    public void SmallMovesAddNoPointAndClearEmptiesTheTrail()
    {
        Fly(1, Vector3.forward);
        // Three moves of 0.01 add up to 0.03, still under the spacing of 0.1.
        Fly(3, new Vector3(0f, 0f, 0.01f));
        Assert.Equal(1, _trail.positionCount);
        _trail.Clear();
        Assert.Equal(0, _trail.positionCount);
        Assert.Throws<ArgumentOutOfRangeException>(() => _trail.GetPosition(0));
    }

    [Fact]
    public void ItKeepsAtMostItsLimitOfPoints()
    {
        // A long life leaves the count limit, not age, to drop the oldest points.
        _trail.time = 1000f;
        Fly(TrailRenderer.MaxPoints + 10, Vector3.forward);
        Assert.Equal(TrailRenderer.MaxPoints, _trail.positionCount);
        Assert.Equal(TrailRenderer.MaxPoints + 10f, _trail.GetPosition(TrailRenderer.MaxPoints - 1).z);
    }
}
