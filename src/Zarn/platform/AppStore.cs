namespace Zarn.Platform;

/// <summary>The application store a build is published on, as the "Store" user property gives it.</summary>
public enum AppStore
{
    Apple = 0,
    Google = 1,
    Amazon = 2,
    Other = 3,
}
