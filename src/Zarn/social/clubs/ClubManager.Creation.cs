using System.Collections;
using System.Text.Json.Serialization;
using Framework.Core;
using Online;
using QuorData;
using QuorWin;
using Zarn.Game;
using Zarn.Platform;
using Zarn.UI;

namespace Zarn.Social.Clubs;

// Creating a club for coins, and uploading an edited one.
public sealed partial class ClubManager
{
    public const int CostToCreate = 1_500;
    public const string CreateEvent = "Club_CREATE";
    public const string CreationLock = "ClubCreation";
    public const string NoConnectionText = "Please check your internet connection";

    private QRWElement? _creationButton;

    /// <summary>A creation's steps are running: the player's input is locked meanwhile.</summary>
    [JsonIgnore]
    public bool IsCreatingClub { get; private set; }

    public static CostData GetCostToCreate() => new() { currency = CurrencyType.COINS, value = CostToCreate };

    /// <summary>A new record in creation, with a random emblem.</summary>
    public void InitClubInCreation()
    {
        var club = new ClubModel();
        club.RandomizeIcon();
        clubInCreation = club;
    }

    /// <summary>The player's record while he has one (then edited in place), else the record in creation.</summary>
    public ClubModel? GetClubInCreation()
    {
        if (clubModel != null) clubInCreation = clubModel;
        return clubInCreation;
    }

    /// <summary>Pays the price for the record in creation; the answer is the payment's at once.</summary>
    public bool TryToCreateNewClub(QRWElement? element)
    {
        _creationButton = element;
        return User.Instance?.PayPrice(GetCostToCreate(), ClubCreationWasPaid, element, null) == true;
    }

    /// <summary>The payment's continuation: on success the group is created with the record's settings.</summary>
    public void ClubCreationWasPaid(bool success)
    {
        if (!success) return;
        if (clubModel != null) clubInCreation = clubModel;
        if (clubInCreation is not { } club) return;
        club.countryIsoCode = User.Instance?.GetCountryIsoCode();
        club.TrimTexts();
        var group = new Group
        {
            Members = [new GroupMember { ProfileId = OwnProfileId() }], Name = club.name,
            Metadata = ClubMetadata.Write(club),
        };
        timerRestrictStartNewChallenge?.StopTimer();
        timerRestrictStartNewChallenge = null;
        IsCreatingClub = true;
        ModelShell.LockControl(CreationLock);
        Host?.StartCoroutine(Creating(group));
    }

    private IEnumerator Creating(Group group)
    {
        yield return UploadGroup(group);
        IsCreatingClub = false;
        ModelShell.UnlockControl(CreationLock);
    }

    /// <summary>
    /// A step routine: creates the group, then sends its metadata and its name, and makes it the player's club.
    /// A failed creation gives the price back, so the player pays only for a club he gets.
    /// </summary>
    public IEnumerator UploadGroup(Group group)
    {
        ArgumentNullException.ThrowIfNull(group);
        var created = new OperationResult<Group>();
        if (GroupService.Instance is { } groups) yield return groups.CreateGroup(created);
        if (!created.Successful || created.Data?.GroupId is not { } id)
        {
            Log.Trace("Group creation failed " + created.Code);
            User.Instance?.AddCurrency(CurrencyType.COINS, CostToCreate, 0f, false, null);
            GameInterface.Instance.DisplayQuickTextOnElement(_creationButton, NoConnectionText, 0f, 0f);
            yield break;
        }
        Log.Trace("Group created successfully with ID: " + id);
        var metadata = new OperationResult<DummyObject>();
        yield return GroupService.Instance!.SetMetadata(id, group.Metadata ?? [], metadata);
        if (!metadata.Successful) Log.Trace("Group metadata upload failed but group is created " + metadata.Code);
        var named = new OperationResult<DummyObject>();
        yield return GroupService.Instance!.SetName(id, group.Name ?? string.Empty, named);
        if (!named.Successful) Log.Trace("Group name upload failed but group is created " + named.Code);
        Created(id, created.Data);
    }

    private void Created(string id, Group group)
    {
        playerGroupID = id;
        clubModel = clubInCreation;
        if (clubModel == null) return;
        AssignClubIconDefinition(clubModel);
        clubModel.playerGroup = group;
        StartDownloadClub();
        RefreshClubWindow();
        TrackingManager.LogEvent(CreateEvent);
        clubModel.SendClubMessage(User.Instance?.userName + ClubModel.JoinedText, ChatMessageType.USER_JOINING);
        RefreshClubIconSlots();
    }

    /// <summary>
    /// A step routine: the group's metadata uploaded, then the player's club downloaded again in every case, so a
    /// failed upload shows the settings the backend still holds.
    /// </summary>
    public IEnumerator UpdateGroup(Group group)
    {
        ArgumentNullException.ThrowIfNull(group);
        var result = new OperationResult<DummyObject>();
        if (group.GroupId != null && GroupService.Instance is { } groups)
        {
            yield return groups.SetMetadata(group.GroupId, group.Metadata ?? [], result);
        }
        if (!result.Successful) Log.Trace("Group metadata upload failed but group is created " + result.Code);
        StartDownloadClub();
        RefreshClubWindow();
    }
}
