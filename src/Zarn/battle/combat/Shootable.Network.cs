using Framework.Core;
using Online.Relay;

namespace Zarn.Battle.Combat;

public abstract partial class Shootable
{
    /// <summary>Armour, then hit points: written by the owner, read by the others, in BATTLE and INTRO only.</summary>
    public virtual void OnSerializeNetworkView(RelayStream stream, RelayCallInfo info)
    {
        var state = (gameplayManager ?? GameplayManager.Instance)?.GameState;
        if (state is not (GAMESTATES.BATTLE or GAMESTATES.INTRO)) return;
        if (stream.isWriting)
        {
            stream.SendNext(armor);
            stream.SendNext(HP);
            return;
        }
        // A short or non-finite state is dropped whole: neither value is taken.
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
