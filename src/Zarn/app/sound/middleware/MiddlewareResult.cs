namespace Zarn.App.Sound.Middleware;

/// <summary>What a call of the sound middleware answers.</summary>
public enum MiddlewareResult
{
    Success = 1,
    Fail = 2,
    FileNotFound = 66,
    IdNotFound = 15,
}
