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
}

/// <summary>How a looping tween starts its next loop.</summary>
public enum LoopType
{
    /// <summary>Each loop runs from the start value again.</summary>
    Restart = 0,

    /// <summary>Loops alternate forwards and backwards.</summary>
    Yoyo = 1,
}
