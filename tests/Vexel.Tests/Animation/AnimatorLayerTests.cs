/*
 * Checks the Animator's layers, hashed names, parameters and bone map, and what Instantiate
 * carries over to a copy. The tests declare states in code and read the result back from the
 * animator, stepping the inherited Engine where a frame has to run. One test also measures that
 * entering and running states allocates no memory.
 */
using Vexel.Tests.Support;

namespace Vexel.Tests.Animation;

public sealed class AnimatorLayerTests : EngineTestBase
{
    /// <summary>
    /// Made anew by the constructor, which xUnit runs for each test case, so states and weights do
    /// not carry over from one case to the next.
    /// </summary>
    private readonly Animator _animator;

    public AnimatorLayerTests() => _animator = new GameObject("Body").AddComponent<Animator>();

    [Fact]
    public void StatesAreFoundByHashOnTheirLayerAndCrossFadeByHash()
    {
        _animator.AddState("Idle", "");
        // Adding a state to layer 1 also creates that layer, which is why the count below is 2
        // without a call to AddLayer.
        _animator.AddState(1, "Shoot", "");
        int shoot = Animator.StringToHash("Shoot");

        Assert.Equal((2, true, false),
            (_animator.layerCount, _animator.HasState(1, shoot), _animator.HasState(0, shoot)));
        _animator.CrossFade(shoot, 0.1f, 1, 0.25f);
        // The cross-fade was asked for by hash, yet it is recorded under the state's name.
        Assert.Equal(("Shoot", 0.1f, 1, 0.25f), _animator.LastCrossFade);
        Assert.Equal("Shoot", _animator.CurrentState(1));

        // An unknown hash is ignored without an exception, and layer 0, where nothing was played,
        // still has no current state.
        _animator.CrossFade(Animator.StringToHash("Missing"), 0.1f, 0);
        Assert.Null(_animator.CurrentState(0));
    }

    /// <summary>
    /// Both ways of getting an animator are covered, declared afresh and copied from one with
    /// states, since a first entry is where storage made on demand would show up.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheFirstStatesEnteredAndRunOnEveryLayerAllocateNothing(bool copied)
    {
        AddLayeredStates(_animator);
        Animator? animator = null;

        // Each run enters the first states of an animator made for it (not measured).
        long least = Allocations.Least(
            () =>
            {
                animator = copied
                    ? EngineObject.Instantiate(_animator.gameObject).GetComponent<Animator>()!
                    : AddLayeredStates(new GameObject("Fresh").AddComponent<Animator>());
                // This step runs the new animator for a frame before the measured part, so only
                // the first entries and the frame after them are counted.
                Engine.Step(0.02f);
            },
            () =>
            {
                animator!.CrossFade("Idle", 0.1f, 0);
                animator.CrossFade("Shoot", 0.1f, 1);
                animator.CrossFade("Wave", 0.1f, 3);
                Engine.Step(0.02f);
            });

        Assert.Equal(0, least);
        Assert.Equal(("Idle", "Shoot", "Wave"), (animator!.CurrentState(0), animator.CurrentState(1),
            animator.CurrentState(3)));
    }

    /// <summary>
    /// Layer 2 is skipped on purpose of the case: states on 0, 1 and 3 leave a layer without any
    /// between them, which the step has to pass over.
    /// </summary>
    private static Animator AddLayeredStates(Animator animator)
    {
        animator.AddState("Idle", "");
        animator.AddState(1, "Shoot", "");
        animator.AddState(3, "Wave", "");
        return animator;
    }

    /// <summary>
    /// The added layer is number 1. A weight of 3 reads back as 1, and layer 5 does not exist, so
    /// setting it does nothing and reading it gives 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0.4f, 0.4f)]
    [InlineData(1, 3f, 1f)]
    [InlineData(5, 0.4f, 0f)]
    public void LayerWeightsAreClampedAndUnknownLayersIgnored(int layer, float weight, float read)
    {
        _animator.AddLayer();
        _animator.SetLayerWeight(layer, weight);
        Assert.Equal(read, _animator.GetLayerWeight(layer));
    }

    [Fact]
    public void SpeedZeroFreezesTheStatesMoments()
    {
        var counter = new Counter();
        _animator.AddState("Run", "", counter);
        _animator.Play("Run");
        _animator.speed = 0f;
        Engine.Step(3, 1f / 60f);
        Assert.Equal(0, counter.Updates);
        _animator.speed = 1f;
        Engine.Step(2, 1f / 60f);
        // Two steps give exactly two updates, so the three frozen frames are not made up for
        // later.
        Assert.Equal(2, counter.Updates);
    }

    [Fact]
    public void ParametersSetByHashReadByName()
    {
        _animator.DeclareParameter("X");
        _animator.SetFloat(Animator.StringToHash("X"), 0.5f);
        // Unlike "X", "Dance" is set by name without being declared first.
        _animator.SetBool("Dance", true);
        Assert.Equal((0.5f, true), (_animator.GetFloat("X"), _animator.GetBool("Dance")));
    }

    [Fact]
    public void BonesComeFromTheBoneMap()
    {
        var hand = new GameObject("Hand").transform;
        _animator.SetBoneTransform(HumanBodyBones.RightHand, hand);
        Assert.Same(hand, _animator.GetBoneTransform(HumanBodyBones.RightHand));
        Assert.Null(_animator.GetBoneTransform(HumanBodyBones.LeftFoot));
    }

    [Fact]
    public void ACopyKeepsStatesAndLayersAndMapsBonesAndSolversOntoItself()
    {
        var hand = new GameObject("Hand").transform;
        hand.SetParent(_animator.transform, false);
        _animator.SetBoneTransform(HumanBodyBones.RightHand, hand);
        _animator.AddState(1, "Shoot", "");
        var ik = _animator.gameObject.AddComponent<BipedIK>();
        ik.aim.bone = hand;
        ik.aim.IKPositionWeight = 0.3f;

        var copy = EngineObject.Instantiate(_animator.gameObject);
        var animator = copy.GetComponent<Animator>()!;
        var copiedIk = copy.GetComponent<BipedIK>()!;

        Assert.True(animator.HasState(1, Animator.StringToHash("Shoot")));
        // The hand is a child of the copied object, so the copy's map must point to its own child
        // 0 and not to the source's hand.
        Assert.Same(copy.transform.GetChild(0), animator.GetBoneTransform(HumanBodyBones.RightHand));
        // The solver has to be a separate object, or changing the copy's aim would also change the
        // source's; its bone is remapped and its weight kept.
        Assert.NotSame(ik.aim, copiedIk.aim);
        Assert.Equal((copy.transform.GetChild(0), 0.3f), (copiedIk.aim.bone, copiedIk.aim.IKPositionWeight));
    }

    private sealed class Counter : StateMachineBehaviour
    {
        public int Updates;
        public override void OnStateUpdate(Animator a, AnimatorStateInfo s, int l) => Updates++;
    }
}
