using Vexel;

namespace Zarn.App.Sound;

/// <summary>Runs an action every frame; nothing attaches it, it is kept for back ends that want a frame step.</summary>
public sealed class SoundManagerBehaviour : Behaviour
{
    private static readonly Action _none = static () => { };
    private Action _updateAction = _none;

    public Action? UpdateAction
    {
        get => _updateAction;
        set => _updateAction = value ?? _none;
    }

    protected override void Update() => _updateAction();
}
