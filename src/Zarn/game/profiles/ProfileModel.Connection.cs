using Framework.Helpers;

namespace Zarn.Game;

// How long ago the owner last played.
public sealed partial class ProfileModel
{
    /// <summary>The localised time-ago text of <see cref="lasConnectionTime"/>, on the engine clock.</summary>
    public string GetTimeSinceLastConnection() => DateFormatterHelper.FormatTimeAgo(lasConnectionTime);
}
