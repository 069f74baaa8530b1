using Vexel;
using Zarn.Battle.Presentation;

namespace Zarn.App;

/// <summary>The touch input's record of one finger that is down: positions in screen pixels with z = 0.</summary>
public sealed class TouchInfo
{
    private readonly Func<float> _gameTime;

    /// <summary>A record begun at a screen position, at the current game time.</summary>
    public TouchInfo(Vector3 position)
        : this(position, static () => Time.time)
    {
    }

    /// <summary>A record begun at an engine touch's position.</summary>
    public TouchInfo(TouchInstance touch)
        : this(new Vector3(touch.position.x, touch.position.y, 0f))
    {
    }

    internal TouchInfo(Vector3 position, Func<float> gameTime)
    {
        _gameTime = gameTime;
        StartTime = gameTime();
        StartPos = position;
        CurrentPos = position;
        TouchPhase = TouchPhase.Began;
    }

    /// <summary>The game time when the touch began, in seconds.</summary>
    public float StartTime { get; set; }

    public Vector3 StartPos { get; set; }

    public Vector3 CurrentPos { get; set; }

    public TouchPhase TouchPhase { get; set; }

    /// <summary>Seconds of game time since the touch began.</summary>
    public float TouchDuration => _gameTime() - StartTime;
}
