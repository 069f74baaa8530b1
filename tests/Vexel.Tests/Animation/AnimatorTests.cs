/*
 * Checks which moments an Animator reports to a state's behaviours, and in what order. Listener
 * writes each callback into the shared list _moments, and the tests compare the whole list, so a
 * missing, extra or misplaced call fails.
 */
using Vexel.Tests.Support;

namespace Vexel.Tests.Animation;

public sealed class AnimatorTests : EngineTestBase
{
    private readonly List<string> _moments = new();

    /// <summary>
    /// Idle lies in the root machine and Attack in "Combat", so going in reports the machine before
    /// the state and coming out reports the state before the machine. No step follows the
    /// cross-fades, so exits and entries have to be reported during the calls themselves.
    /// </summary>
    [Fact]
    public void StatesHearTheirMomentsAndMachinesTheirEntriesAndExits()
    {
        Animator animator = new GameObject("Unit").AddComponent<Animator>();
        animator.AddState("Idle", "", new Listener("idle", _moments));
        animator.AddState("Attack", "Combat", new Listener("attack", _moments));
        animator.Play("Idle");
        Engine.Step(1f / 60f);
        animator.CrossFade("Attack", 0.3f, 0, 0.1f);
        animator.CrossFade("Idle", 0.2f);
        Assert.Equal(new[]
        {
            "idle enter", "idle update", "idle move", "idle ik", "idle exit", "attack machine enter", "attack enter",
            "attack exit", "attack machine exit", "idle enter",
        }, _moments);
        // The layer and time offset left out of the last call are recorded as −1 and 0.
        Assert.Equal(("Idle", 0.2f, -1, 0f), animator.LastCrossFade);
    }

    [Fact]
    public void AnUnknownStateChangesNothing()
    {
        Animator animator = new GameObject("Unit").AddComponent<Animator>();
        animator.AddState("Idle", "");
        animator.Play("Idle");
        animator.CrossFade("Missing", 0.1f);
        Assert.Equal("Idle", animator.CurrentState());
    }

    [Fact]
    public void AStateRedeclaredWithOrWithoutBehavioursRunsWhatItNowHas()
    {
        var source = new GameObject("Unit");
        Animator animator = source.AddComponent<Animator>();
        animator.AddState("Idle", "");
        animator.Play("Idle");
        Engine.Step(1f / 60f);
        // The state is already playing when it gains its listener, so the next frame reports
        // update, move and ik but no enter.
        animator.AddState("Idle", "", new Listener("idle", _moments));
        Engine.Step(1f / 60f);
        // A copy keeps the states it was made with: its frames run them after the original drops its behaviours.
        Animator copy = EngineObject.Instantiate(source).GetComponent<Animator>()!;
        copy.Play("Idle");
        animator.AddState("Idle", "");
        Engine.Step(1f / 60f);
        // The first three entries come from the original's second frame, "idle enter" from the
        // copy's Play, and the last three from the copy alone, as the original has lost its
        // listener by then.
        Assert.Equal(
            new[] { "idle update", "idle move", "idle ik", "idle enter", "idle update", "idle move", "idle ik" },
            _moments);
    }

    /// <summary>
    /// Prefixes each moment with its own name, so several listeners can share one list and still be
    /// told apart.
    /// </summary>
    private sealed class Listener(string name, List<string> moments) : StateMachineBehaviour
    {
        public override void OnStateEnter(Animator a, AnimatorStateInfo s, int l) => moments.Add(name + " enter");
        public override void OnStateUpdate(Animator a, AnimatorStateInfo s, int l) => moments.Add(name + " update");
        public override void OnStateExit(Animator a, AnimatorStateInfo s, int l) => moments.Add(name + " exit");
        public override void OnStateMove(Animator a, AnimatorStateInfo s, int l) => moments.Add(name + " move");
        public override void OnStateIK(Animator a, AnimatorStateInfo s, int l) => moments.Add(name + " ik");
        public override void OnStateMachineEnter(Animator a, int hash) => moments.Add(name + " machine enter");
        public override void OnStateMachineExit(Animator a, int hash) => moments.Add(name + " machine exit");
    }
}
