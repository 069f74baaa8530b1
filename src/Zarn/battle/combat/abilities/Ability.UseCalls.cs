namespace Zarn.Battle.Combat;

public abstract partial class Ability
{
    // Uses whose ends are pending at once: the next use comes a cooldown after the last one's end at the soonest.
    private const int UseEndsReadied = 2;

    private Action? _buttonReady;
    private List<UseEnd> _useEnds = new();

    // Made for each copy (the member-wise copy would share the template's), so that a use allocates nothing.
    private void ReadyUseCalls()
    {
        _buttonReady = ButtonIsReadyToUse;
        _useEnds = new List<UseEnd>(UseEndsReadied);
        for (int i = 0; i < UseEndsReadied; i++) _useEnds.Add(new UseEnd(this));
    }

    /// <summary>The deferred end of that use: a free one of the made calls, else one made now.</summary>
    private Action EndOfUseCall(int use)
    {
        foreach (UseEnd end in _useEnds)
        {
            if (!end.pending) return end.Arm(use);
        }
        var made = new UseEnd(this);
        _useEnds.Add(made);
        return made.Arm(use);
    }

    private sealed class UseEnd
    {
        public readonly Action run;
        public bool pending;
        private int _use;

        public UseEnd(Ability ability)
        {
            run = () =>
            {
                pending = false;
                ability.EndOfUse(_use);
            };
        }

        public Action Arm(int use)
        {
            (_use, pending) = (use, true);
            return run;
        }
    }
}
