// Saved properties of the player record: each lives in the bag under its own name unless a key is given.
using System.Text.Json.Serialization;
using Framework.Core;

namespace Zarn.Game;

public sealed partial class User
{
    /// <summary>
    /// Initialize switches this on only for a record that is not restored and has no such key yet.
    /// It tests the key and not the value, because false is a valid choice.
    /// </summary>
    public bool SoundEnableSFX
    {
        get => GetProperty<bool>(nameof(SoundEnableSFX));
        set => SetProperty(nameof(SoundEnableSFX), value);
    }

    public bool SoundEnableBGM
    {
        get => GetProperty<bool>(nameof(SoundEnableBGM));
        set => SetProperty(nameof(SoundEnableBGM), value);
    }

    public bool invertYAxis
    {
        get => GetProperty<bool>(nameof(invertYAxis));
        set => SetProperty(nameof(invertYAxis), value);
    }

    /// <summary>
    /// A value of exactly 0 means unset for both axes: with X at 0 and Y at 1.2, Initialize writes
    /// 0.8 to both.
    /// </summary>
    public float customXSensitivity
    {
        get => GetProperty<float>(nameof(customXSensitivity));
        set => SetProperty(nameof(customXSensitivity), value);
    }

    /// <summary>
    /// Not tested on its own: Initialize replaces it only when the X value is 0.
    /// </summary>
    public float customYSensitivity
    {
        get => GetProperty<float>(nameof(customYSensitivity));
        set => SetProperty(nameof(customYSensitivity), value);
    }

    /// <summary>
    /// Set to true by InitNewPlayerData along with the starting units.
    /// </summary>
    public bool defaultViewIsFPS
    {
        get => GetProperty<bool>(nameof(defaultViewIsFPS));
        set => SetProperty(nameof(defaultViewIsFPS), value);
    }

    public int uiLeanLevel
    {
        get => GetProperty<int>(nameof(uiLeanLevel));
        set => SetProperty(nameof(uiLeanLevel), value);
    }

    /// <summary>
    /// The setter only stores the switch; UpdateDebugOptions hands it to the display, and
    /// Initialize calls that as its last step.
    /// </summary>
    public bool debugOptions
    {
        get => GetProperty<bool>(nameof(debugOptions));
        set => SetProperty(nameof(debugOptions), value);
    }

    public bool isCheater
    {
        get => GetProperty<bool>(nameof(isCheater));
        set => SetProperty(nameof(isCheater), value);
    }
}
