using Framework.Core;
using Online.Relay;

namespace Zarn.Battle.Combat;

public abstract partial class Shootable
{
    private bool _streamedLive;

    /// <summary>The hit points the owner last streamed to the other peers.</summary>
    internal float lastStreamedHP { get; private set; }

    /// <summary>
    /// True from game over on: hit points, deaths and respawns then stand as the battle left them. The exchange
    /// ends with the owner's first state after the battle, and a hit, death or respawn after it (a shot or effect
    /// still landing, a respawn timer running out) would change the owner alone, or reach the mirror by a call
    /// that the final points never saw.
    /// </summary>
    internal bool IsBattleOver =>
        (gameplayManager ?? GameplayManager.Instance)?.GameState is GAMESTATES.GAME_OVER or GAMESTATES.DEBRIEFING;

    /// <summary>
    /// The owner's state, in BATTLE and INTRO and once more on leaving them: a mark (1 when the values follow, 0
    /// otherwise), then armour and hit points. The writer's state decides, so at a state change a peer a frame ahead
    /// or behind still takes the owner's last values (hits taken in the frame the battle ended among them), and
    /// whatever else the view streams stays in step.
    /// </summary>
    public void OnSerializeNetworkView(RelayStream stream, RelayCallInfo info)
    {
        if (stream.isWriting)
        {
            var state = (gameplayManager ?? GameplayManager.Instance)?.GameState;
            bool live = state is GAMESTATES.BATTLE or GAMESTATES.INTRO;
            bool exchanged = live || _streamedLive;
            _streamedLive = live;
            stream.SendNext(exchanged ? 1 : 0);
            if (!exchanged) return;
            lastStreamedHP = HP;
            WriteState(stream);
            return;
        }
        if (stream.TryReceive(out int mark) && mark == 1) ReadState(stream);
    }

    /// <summary>The owner's values behind the mark.</summary>
    protected virtual void WriteState(RelayStream stream)
    {
        stream.SendNext(armor);
        stream.SendNext(HP);
    }

    /// <summary>Reads what <see cref="WriteState"/> wrote; a short or non-finite state is dropped whole.</summary>
    protected virtual void ReadState(RelayStream stream)
    {
        bool read = stream.TryReceive(out float readArmor) & stream.TryReceive(out float readHp);
        if (!read || !float.IsFinite(readArmor) || !float.IsFinite(readHp)) return;
        _armorfield = readArmor;
        oldHP = _hPfield;
        _hPfield = readHp;
        if (readHp == oldHP) return;
        oldHP = readHp;
        OnHPChanged();
    }

    /// <summary>Writes the hit points past the setter's checks, as creation, reset and death do.</summary>
    protected void SetHPDirect(float value) => _hPfield = value;

    /// <summary>Keeps an objective's view id stable across runs: the recorded id wins over the view's own.</summary>
    public void CheckRecordedID()
    {
        if (this is not ObjectiveItem || !networkView) return;
        int id = networkView!.viewID;
        if (recorderViewID != 0 && recorderViewID != id)
        {
            Log.Error("{0}: network view id {1} differed from the recorded {2} and is overridden.",
                gameObject.name, id, recorderViewID);
            networkView.OverrideViewId(recorderViewID);
        }
        else if (recorderViewID == 0 && id is not (0 or 1))
        {
            recorderViewID = id;
        }
    }
}
