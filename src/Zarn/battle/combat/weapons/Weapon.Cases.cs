using Vexel;

namespace Zarn.Battle.Combat;

public sealed partial class Weapon
{
    private ParticleSystem? _casesEmitter;

    /// <summary>The first-person shell cases, optional. Cases come only from <see cref="EmitCase"/>, so the emitter
    /// stops looping as soon as it is set.</summary>
    public ParticleSystem? casesEmitter
    {
        get => _casesEmitter;
        set
        {
            _casesEmitter = value;
            if (value) value!.main.loop = false;
        }
    }

    /// <summary>Ejects that many cases in first person while the emitter's object is active; the view-model
    /// animation's events call it.</summary>
    public void EmitCase(int count)
    {
        if (!firstPerson || !_casesEmitter || !_casesEmitter!.gameObject.activeInHierarchy) return;
        _casesEmitter.Emit(count);
    }
}
