using Framework.Core;
using Online.Relay;
using Vexel;
using Zarn.Battle.Presentation;

namespace Zarn.Battle.Combat;

/// <summary>
/// An extra unit a player unit releases: steered by the AI on the peer that created it, it credits its hits and
/// kills to its owner when the local human steers the owner, and is removed from the match for good when it
/// dies. Created over the relay from the bot creation data (the unit record, the owner's view id, the spawn
/// position and rotation).
/// </summary>
public sealed class Bot : Unit
{
    /// <summary>The relay template of a bot, as the battle's <c>botPrefab</c> names it.</summary>
    public const string Template = "Bot";

    /// <summary>The player unit that released the bot; none when the creation data named no player unit (a bot
    /// released by another bot's projectile fights on without crediting anybody).</summary>
    public Player? owner;

    public override bool isPlayerUnit => false;

    protected override void Awake()
    {
        ReadCreationData();
        base.Awake();
        if (!this || !hasRecord) return;
        if (owner?.model is { } card && model != null) model.level = card.level;
        if (IsOwnedHere) controllerType = ControllerType.AI;
    }

    private void ReadCreationData()
    {
        var view = GetComponent<NetworkView>();
        if (view?.instantiationData is not [byte[], int ownerId, Vector3 at, Quaternion rot, ..]) return;
        owner = GameplayManager.Instance?.unitIds.GetValueOrDefault(ownerId) as Player;
        if (!owner) Log.Warning("Bot: view {0} names no player unit; its hits credit nobody.", ownerId);
        else if (owner!.networkView is { } ownerView && ownerView.ownerActor != view.ownerActor)
        {
            // Only the owner's own peer releases its bots: another peer's claim earns the owner nothing.
            Log.Error("Bot: owner view {0} refused from actor {1}.", ownerId, view.ownerActor);
            owner = null;
        }
        (forcedSpawnPosition, forcedSpawnRotation) = (at, rot);
    }

    protected override void Start()
    {
        base.Start();
        if (!this || !hasRecord || !currentWeapon) return;
        // A bot is never seen in first person.
        foreach (var part in currentWeapon!.viewmodelRenderersContainers)
            if (part) part.SetActive(false);
    }

    /// <summary>Nothing at all on a peer that mirrors the bot, not even the controller's step.</summary>
    protected override void Update()
    {
        if (controller == null || !alive || controllerType == ControllerType.ONLINE) return;
        base.Update();
    }

    private bool OwnerSteeredHere => owner && owner!.isControlledByLocalHuman && owner.alive;

    public override void GaveDamages(float dmg)
    {
        base.GaveDamages(dmg);
        if (!OwnerSteeredHere) return;
        HUDManager.Instance?.ConfirmShot(-(int)dmg);
        gameplayManager?.RegisterTimelineEvent(Player.UnderFireCategory, "opponent", null, transform.position,
            model?.refID);
    }

    public override void Kill(Unit killedUnit)
    {
        base.Kill(killedUnit);
        if (OwnerSteeredHere && killedUnit != this) owner!.Kill(killedUnit);
    }

    /// <summary>The unit's death, then the owner's peer removes the bot on every peer; it never respawns.</summary>
    public override void Die(Unit? shooter)
    {
        if (!alive) return;
        base.Die(shooter);
        if (networkView is { isMine: true } view) view.client.Destroy(view);
    }

    /// <summary>Creates a bot over the relay on this peer, which owns it; none without a relay or class.</summary>
    public static Bot? Create(BotSpawnRequest request)
    {
        if (!GameplayManager.classes.ContainsKey(request.classId))
        {
            Log.Error("Bot class {0} not found", request.classId);
            return null;
        }
        if (RelayClient.Instance is not { } relay)
        {
            Log.Error("No relay to create bot {0} through.", request.classId);
            return null;
        }
        var record = new UnitInstantiationData
        {
            className = request.classId, side = request.side, level = request.level,
        };
        string template = GameplayManager.Instance?.botPrefab ?? Template;
        var go = relay.Instantiate(template, Vector3.zero, Quaternion.identity, 0,
            [Utils.SerializeToBytes(record), request.ownerViewId, request.position, request.rotation]);
        return go.GetComponent<Bot>();
    }
}
