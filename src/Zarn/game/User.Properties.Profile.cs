// Saved properties of the player record: each lives in the bag under its own name unless a key is given.
using System.Text.Json.Serialization;
using Framework.Core;

namespace Zarn.Game;

public sealed partial class User
{
    /// <summary>
    /// Generated by Initialize only while null or empty, so a name once stored is kept on later
    /// starts.
    /// </summary>
    public string? randomName
    {
        get => GetProperty<string>(nameof(randomName));
        set => SetProperty(nameof(randomName), value);
    }

    public string? bio
    {
        get => GetProperty<string>(nameof(bio));
        set => SetProperty(nameof(bio), value);
    }

    public string? videoChannel
    {
        get => GetProperty<string>(nameof(videoChannel));
        set => SetProperty(nameof(videoChannel), value);
    }

    /// <summary>
    /// When this is null or empty, Initialize draws a unit id from the active deck. That step must
    /// follow the creation of the decks; with an empty deck the value stays as it was and the next
    /// start tries again.
    /// </summary>
    public string? avatarID
    {
        get => GetProperty<string>(nameof(avatarID));
        set => SetProperty(nameof(avatarID), value);
    }

    public string? customFlag
    {
        get => GetProperty<string>(nameof(customFlag));
        set => SetProperty(nameof(customFlag), value);
    }

    /// <summary>
    /// The null-forgiving operator only silences the compiler: the list can be null until
    /// CreateMissingCollections has run in Initialize.
    /// </summary>
    [JsonConverter(typeof(PlainListConverter<string>))]
    public ObservableList<string> allVideoShared
    {
        get => GetProperty<ObservableList<string>>(nameof(allVideoShared))!;
        set => SetProperty(nameof(allVideoShared), value);
    }

    /// <summary>
    /// Also created by Initialize when null, so read it only afterwards.
    /// </summary>
    public ObservableList<Dictionary<string, string>> allReviews
    {
        get => GetProperty<ObservableList<Dictionary<string, string>>>(nameof(allReviews))!;
        set => SetProperty(nameof(allReviews), value);
    }
}
