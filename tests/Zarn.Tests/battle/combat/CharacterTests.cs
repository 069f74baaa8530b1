using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Battle.Content;

namespace Zarn.Tests.battle.combat;

public sealed class CharacterTests : IDisposable
{
    private readonly GameHost _host = new();

    public void Dispose() => _host.Dispose();

    private static Character Body()
    {
        var copy = EngineObject.Instantiate(CharacterTemplate.Build("Body", 1f));
        copy.SetActive(true);
        return copy.GetComponent<Character>()!;
    }

    [Fact]
    public void AnEnemysMuzzleIsRedWithItsOwnAlphaAndAFriendsGetsItsColoursBack()
    {
        var gameplay = new GameObject("Gameplay").AddComponent<GameplayManager>();
        gameplay.redColorForMuzzles = new Color(1f, 0f, 0f, 1f);
        var character = Body();
        var flash = character.worldMuzzleEmitter!;
        var original = flash.main.startColor;

        character.SwitchColors(true);
        Assert.Equal(new Color(1f, 0f, 0f, original.a), flash.main.startColor);
        character.SwitchColors(false);
        Assert.Equal(original, flash.main.startColor);
    }

    [Fact]
    public void WithoutAMuzzleEmitterColoursAreIgnored()
    {
        var character = new GameObject("Bare").AddComponent<Character>();
        character.SwitchColors(true);
        Assert.Empty(character.orignialColors);
    }

    [Theory]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    [InlineData(true, false, true)]
    public void AbilityObjectsShowForTheAbilityOrInverted(bool inverse, bool abilityOn, bool shown)
    {
        var character = new GameObject("Pack").AddComponent<Character>();
        var jetpack = new GameObject("Jetpack");
        character.abilityObjects = [jetpack];
        character.inverse = inverse;
        character.SwitchAbility(abilityOn);
        Assert.Equal(shown, jetpack.activeSelf);
    }

    [Fact]
    public void IkOffTwiceThenOnLeavesEveryWeightAtZero()
    {
        var character = Body();
        character.bipedIk!.aim.IKPositionWeight = 0.8f;
        character.SwicthIK(false);
        character.SwicthIK(true);
        Assert.Equal(0.8f, character.bipedIk.aim.IKPositionWeight);

        character.SwicthIK(false);
        character.SwicthIK(false);
        character.SwicthIK(true);
        Assert.All(character.bipedIk, solver => Assert.Equal(0f, solver.IKPositionWeight));
    }

    [Fact]
    public void DancingTurnsIkAndTheUpperLayerOffAndSetsDance()
    {
        var character = Body();
        character.SwitchDance(true);
        Assert.Equal((0f, 0f, true), (character.animator!.GetLayerWeight(1),
            character.bipedIk!.aim.IKPositionWeight, character.animator.GetBool("Dance")));
        character.SwitchDance(false);
        Assert.Equal((1f, 1f, false), (character.animator.GetLayerWeight(1), character.bipedIk.aim.IKPositionWeight,
            character.animator.GetBool("Dance")));
    }

    [Fact]
    public void AOneLayerModelDancesWithoutALayerWeightChange()
    {
        var go = new GameObject("Dancer");
        var animator = go.AddComponent<Animator>();
        var character = go.AddComponent<Character>();
        character.SwitchDance(true);
        Assert.Equal((1, 1f, true), (animator.layerCount, animator.GetLayerWeight(0), animator.GetBool("Dance")));
    }

    [Fact]
    public void ConfigureFindsTheModelsPartsAndComplainsWithoutHitboxes()
    {
        var character = Body();
        Assert.Equal((2, true, 1.575f), (character.hitboxes.Length, character.hasShootState, character.headHeight));
        Assert.Equal(new Vector3(0.75f, 0.12f, -2.04f), character.thirdPersonCameraPosition);
        Assert.Equal("WorldMuzzle", character.worldMuzzle!.name);
        // The torso, the limbs with the weapon, and the head: never the muzzle's flash.
        Assert.Equal(3, character.worldRenderers.Length);
        Assert.DoesNotContain(character.worldRenderers, r => r is ParticleSystem);

        var bare = new GameObject("  Bare  ").AddComponent<Character>();
        var kept = new Collider[] { new GameObject("Box").AddComponent<BoxCollider>() };
        bare.hitboxes = kept;
        bare.Configure();
        Assert.Same(kept, bare.hitboxes);
        Assert.Equal("Bare", bare.gameObject.name);
        Assert.Contains(_host.Console.Lines, l => l.Message == "found no object named Hitboxes, please add/rename");
    }

    [Fact]
    public void ReplaceBoneRefreshesOnlyASetReference()
    {
        var character = Body();
        var stale = new GameObject("Stale").transform;
        Transform? set = stale, empty = null;
        character.ReplaceBone(ref set, HumanBodyBones.RightHand);
        character.ReplaceBone(ref empty, HumanBodyBones.RightHand);
        Assert.Equal(("RightHand", null), (set!.name, empty));
    }
}
