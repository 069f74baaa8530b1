using QuorWin;

namespace Zarn.UI;

// The player's name, flag, avatar, arena bar, arena and deck button wherever screens show them.
public sealed partial class GameInterface
{
    public const string FlagsAtlas = "UI/Flags.prefab";

    public const string DefaultPortrait = "UI/Portrait/Rifle_portrait.png";

    public const string ProgressLabelName = "progressLabel";

    public List<QRWElement?>? allPlayerName => _profile.PlayerNames;

    public List<QRWElement?>? allFlags => _profile.Flags;

    public List<QRWElement?>? allAvatar => _profile.Avatars;

    public List<QRWElement?>? allArenaTrophiesBar => _profile.ArenaTrophiesBars;

    /// <summary>The current arena's element the menu registered; none until it does.</summary>
    public QRWElement? arenaContainer => _profile.ArenaContainer;

    public void RegisterPlayerName(QRWElement? element) => _profile.RegisterPlayerName(element);

    /// <exception cref="ArgumentException">The element is not a sprite.</exception>
    public void RegisterFlagIcon(QRWElement? element) => _profile.RegisterFlagIcon(element);

    /// <exception cref="ArgumentException">The element is not an image.</exception>
    public void RegisterAvatarIcon(QRWElement? element) => _profile.RegisterAvatarIcon(element);

    public void RegisterArenaTrophiesBar(QRWElement? element) => _profile.RegisterArenaTrophiesBar(element);

    public void RegisterArenaContainer(QRWElement? element) => _profile.RegisterArenaContainer(element);

    public void RegisterDeckButton(QRWElement? button) => _profile.RegisterDeckButton(button);

    public void RefreshPlayerName() => _profile.RefreshPlayerName();

    public void RefreshFlagsIcon() => _profile.RefreshFlagsIcon();

    public void RefreshAvatarIcon() => _profile.RefreshAvatarIcon();

    /// <summary>Each bar shows the trophies over the next arena's threshold and the way there.</summary>
    public void RefreshArenaTrophiesBar() => _profile.RefreshArenaTrophiesBar();

    public void RefreshArenaContainer() => _profile.RefreshArenaContainer();

    /// <summary>The flag picker: one "FlagButton" per country code.</summary>
    public void FillFlags(QRWScrollArea area, IList<string> flags) => _profile.FillFlags(area, flags);

    /// <summary>The avatar picker: one "AvatarButton" per available unit of the player.</summary>
    public void FillAvatars(QRWScrollArea area) => _profile.FillAvatars(area);
}
