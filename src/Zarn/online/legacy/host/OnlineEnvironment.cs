namespace Online.Legacy;

/// <summary>The legacy backend's environments, as its hosts and settings name them.</summary>
public enum OnlineEnvironment
{
    none = 0,
    dev = 1,
    uat = 2,
    prod = 3,
}
