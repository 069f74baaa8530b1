/*
 * Checks the geometry of a shaped quad by calling its methods directly, without drawing. The tests
 * use a 100 by 100 square with its pivot in the middle and vary its fill, direction and turn.
 */
namespace Vexel.Tests.UI.Canvas;

public sealed class ShapedQuadDrawTests
{
    private static ShapedQuadDraw Square(float fill, bool clockwise = true, float turn = 0f) => new(
        new QuadDraw(TextureId.None, new Rect(0f, 0f, 100f, 100f), new Rect(0f, 0f, 1f, 1f), Color.white,
            BlendMode.Alpha, false), new Vector2(50f, 50f), turn, fill, clockwise);

    // Screen rows count down, so "clockwise from the top" passes the top-right corner first.
    [Theory]
    [InlineData(0f, true, "")]
    [InlineData(0.125f, true, "50,50 50,0 100,0")]
    [InlineData(0.25f, true, "50,50 50,0 100,0 100,50")]
    [InlineData(0.5f, true, "50,50 50,0 100,0 100,100 50,100")]
    [InlineData(0.25f, false, "50,50 50,0 0,0 0,50")]
    [InlineData(1f, true, "50,50 50,0 100,0 100,100 0,100 0,0 50,0")]
    public void APieIsAFanFromTheCentreThroughTheCornersItPasses(float fill, bool clockwise, string expected)
    {
        Span<Vector2> points = stackalloc Vector2[ShapedQuadDraw.MaxFanPoints];
        // FanPoints fills the buffer and returns how many points it wrote. An eighth of a turn is
        // 45 degrees and ends exactly on the corner 100,0, giving three points, while a full pie
        // comes back to 50,0 and needs seven.
        int count = Square(fill, clockwise).FanPoints(points);
        var text = new List<string>();
        for (int i = 0; i < count; i++) text.Add($"{MathF.Round(points[i].x):0},{MathF.Round(points[i].y):0}");
        Assert.Equal(expected, string.Join(' ', text));
    }

    [Fact]
    public void TurningIsClockwiseOnScreenAboutThePivotAndUvsFollowTheUnturnedPoint()
    {
        ShapedQuadDraw shape = Square(1f, turn: 90f);
        // The point lies 50 to the right of the pivot. With y counting down, a clockwise quarter
        // turn puts it 50 below, at 50, 100.
        Vector2 turned = shape.Turn(new Vector2(100f, 50f));
        Assert.Equal(50f, turned.x, 3);
        Assert.Equal(100f, turned.y, 3);
        // The point is given as it was before the turn, so 25 of 100 and 50 of 100 give 0.25 and
        // 0.5 in spite of the 90 degrees.
        Assert.Equal(new Vector2(0.25f, 0.5f), shape.UvAt(new Vector2(25f, 50f)));
    }
}
