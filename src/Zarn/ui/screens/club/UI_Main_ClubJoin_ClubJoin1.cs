using Framework.QuorScript;
using QuorWin;
using Zarn.Game;
using Zarn.Social.Clubs;

namespace Zarn.Screens;

/// <summary>The club search: the clubs of the player's country first, then of the world or by name.</summary>
[QuorScriptClass]
public static class UI_Main_ClubJoin_ClubJoin1
{
    public const string ClubZone = "ClubZone";
    public const string LoadingSprite = "LoadingSprite";
    public const string ZoneKey = "zone";

    public static void OnInit(QRWElement? sender, QRWContainer? window = null) =>
        Fill(sender, null, PlayerCountry());

    public static string? PlayerCountry() => User.Instance?.GetCountryIsoCode();

    /// <summary>A new search into the result area; the loading mark shows until its answer is in.</summary>
    public static void Fill(QRWElement? sender, string? name, string? country)
    {
        if (ClubScreens.InRoot(sender, LoadingSprite) is { } loading) loading.Visible = true;
        ClubManager.Instance.FillAllAvailableClub(ClubScreens.InRoot(sender, ClubZone), name, country);
    }

    /// <summary>The search zone, kept on the first element of the screen's root window.</summary>
    public static QRWElement? ZoneHolder(QRWElement? sender) => sender?.RootWindow?.FindChild(0);

    public static string? Zone(QRWElement? sender) => ZoneHolder(sender)?.Get(ZoneKey) as string;

    public static void SetZone(QRWElement? sender, string? zone) => ZoneHolder(sender)?.Set(ZoneKey, zone);
}
