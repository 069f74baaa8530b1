using QuorWin;
using Vexel;

namespace Zarn.Platform;

/// <summary>The platform a friend comes from.</summary>
public enum FriendOrigin
{
    Unknown = 0,
    Facebook = 1,
    GameCenter = 2,
}

/// <summary>A person from a social platform whom the game can list, show with a picture and invite.</summary>
public abstract class Friend
{
    protected Friend(FriendOrigin type)
    {
        SocialSource = type;
        isSelected = true;
    }

    protected Friend()
        : this(FriendOrigin.Unknown)
    {
    }

    public FriendOrigin SocialSource { get; protected set; }

    /// <summary>The friend's picture once loaded; none before, or after a failed download.</summary>
    public Texture2D? ProfilePicture { get; set; }

    public string Name { get; set; } = string.Empty;

    public string friendID { get; set; } = string.Empty;

    public bool isSelected { get; set; }

    /// <summary>The list element that shows this friend; nothing here sets it.</summary>
    public QRWElement? card { get; set; }

    public override string ToString() => string.Format("[Friend: FriendType={0}, Name={1}]", SocialSource, Name);

    public abstract void InviteToPlay();
}

/// <summary>A Game Center player, which this platform never has.</summary>
public sealed class GameCenterFriend : Friend
{
    public GameCenterFriend(string id, string userName, Texture2D? image)
        : base(FriendOrigin.GameCenter)
    {
        (GameCenterId, Name, ProfilePicture) = (id, userName, image);
    }

    public string GameCenterId { get; }

    public override void InviteToPlay() { }
}
