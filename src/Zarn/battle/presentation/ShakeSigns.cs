namespace Zarn.Battle.Presentation;

/// <summary>
/// The sign walk of the position and XY-rotation shakes: X steps down 1, 0, −1, −2 and wraps to 1, read through
/// a sign that is + from 0 up, so X runs in pairs (+, +, −, −) while Y alternates.
/// </summary>
internal struct ShakeSigns
{
    private int _x, _y;

    /// <summary>The walk started from a uniform random number in 0..1.</summary>
    public static ShakeSigns From(float uniform)
    {
        int x = Sign(2f * uniform - 1f);
        return new ShakeSigns { _x = x, _y = -x };
    }

    public readonly int X => Sign(_x);

    public readonly int Y => Sign(_y);

    public void Step()
    {
        _x = _x >= -1 ? _x - 1 : 1;
        _y = -_y;
    }

    public static int Sign(float value) => value >= 0f ? 1 : -1;
}
