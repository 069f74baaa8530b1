namespace Framework.UI;

/// <summary>The named screen layers; every operation takes any integer and orders layers by value.</summary>
public enum UILayer
{
    Background = -1,
    Default = 0,
    SimplePopup = 1,
    Navigation = 2,
    Popup = 3,
    Overlay = 4,
    Debug = 1000,
}
