namespace Vexel.Tweening;

/// <summary>How a tween's progress maps to its value over time.</summary>
public enum Ease
{
    /// <summary>Constant speed.</summary>
    Linear = 0,
    /// <summary>Starts slowly on a sine curve.</summary>
    InSine,
    /// <summary>Ends slowly on a sine curve.</summary>
    OutSine,
    /// <summary>Starts and ends slowly on a sine curve.</summary>
    InOutSine,
    /// <summary>Starts slowly, quadratic.</summary>
    InQuad,
    /// <summary>Ends slowly, quadratic; the default ease.</summary>
    OutQuad,
    /// <summary>Starts and ends slowly, quadratic.</summary>
    InOutQuad,
    /// <summary>Starts slowly, cubic.</summary>
    InCubic,
    /// <summary>Ends slowly, cubic.</summary>
    OutCubic,
    /// <summary>Starts and ends slowly, cubic.</summary>
    InOutCubic,
    /// <summary>Pulls back below the start before moving.</summary>
    InBack,
    /// <summary>Overshoots the end, then settles.</summary>
    OutBack,
    /// <summary>Pulls back at the start and overshoots at the end.</summary>
    InOutBack,
    /// <summary>Springs around the start before moving.</summary>
    InElastic,
    /// <summary>Springs around the end before settling.</summary>
    OutElastic,
    /// <summary>Springs around both the start and the end.</summary>
    InOutElastic,
    /// <summary>Starts slowly, quartic.</summary>
    InQuart,
    /// <summary>Ends slowly, quartic.</summary>
    OutQuart,
    /// <summary>Starts and ends slowly, quartic.</summary>
    InOutQuart,
    /// <summary>Starts slowly, quintic.</summary>
    InQuint,
    /// <summary>Ends slowly, quintic.</summary>
    OutQuint,
    /// <summary>Starts and ends slowly, quintic.</summary>
    InOutQuint,
    /// <summary>Starts very slowly, exponential.</summary>
    InExpo,
    /// <summary>Ends very slowly, exponential.</summary>
    OutExpo,
    /// <summary>Starts and ends very slowly, exponential.</summary>
    InOutExpo,
    /// <summary>Starts slowly on a quarter circle.</summary>
    InCirc,
    /// <summary>Ends slowly on a quarter circle.</summary>
    OutCirc,
    /// <summary>Starts and ends slowly on quarter circles.</summary>
    InOutCirc,
    /// <summary>Bounces off the start before moving.</summary>
    InBounce,
    /// <summary>Bounces against the end before settling.</summary>
    OutBounce,
    /// <summary>Bounces off the start and against the end.</summary>
    InOutBounce,
}

/// <summary>How a looping tween starts its next loop.</summary>
public enum LoopType
{
    /// <summary>Each loop runs from the start value again.</summary>
    Restart = 0,

    /// <summary>Loops alternate forwards and backwards.</summary>
    Yoyo = 1,

    /// <summary>Each loop starts where the last one ended and moves by the same difference again.</summary>
    Incremental = 2,
}
