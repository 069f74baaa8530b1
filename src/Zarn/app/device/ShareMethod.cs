namespace Zarn.App;

/// <summary>Where the player shared something, as crash analytics reports it.</summary>
public enum ShareMethod
{
    Twitter = 0,
    Facebook = 1,
    Youtube = 2,
}
