/*
 * Registers the battle content of a folder with BattleClasses.RegisterAll and checks what then
 * stands in the static GameplayManager.classes table and the engine's ResourceStore. A test opens
 * its GameHost first, with StreamingAssetsPath set to the folder to read, then registers, then
 * looks at classes, templates and console lines. The shipped folder comes from the ShippedContent
 * fixture, which xUnit creates once for the class.
 */
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Battle.Content;
using Zarn.Tests.battle.combat.abilities;
using Zarn.Tests.content_build;

namespace Zarn.Tests.battle.content;

/// <summary>Start-up loading of the shipped battle content: the compiled unit classes are registered, the projectiles
/// become loadable templates and the classes take their abilities, as the weapons already did.</summary>
public sealed class BattleContentLoadTests : IClassFixture<ShippedContent>
{
    private readonly ShippedContent _content;

    public BattleContentLoadTests(ShippedContent content) => _content = content;

    private static GameHost Host(string content) =>
        new(new EngineSettings { Application = new ApplicationSettings { StreamingAssetsPath = content } });

    [Fact]
    public void TheShippedClassesProjectilesAndAbilitiesAreLoadedAtRegistration()
    {
        using GameHost host = Host(_content.OutputRoot);

        int registered = BattleClasses.RegisterAll();

        // The count is tied to the shipped data: adding or removing a unit class there means
        // changing it here.
        Assert.Equal(12, registered);
        Assert.Equal(("CharacterRifle", 9f), (GameplayManager.classes["Rifle"].character?.name,
            GameplayManager.classes["Rifle"].walkSpeed));
        var rocket = ResourceStore.For(host.Engine).Load("RPGMissile", typeof(GameObject)) as GameObject;
        Assert.NotNull(rocket!.GetComponent<Projectile>());
        var ability = Assert.IsType<SpeedAbility>(GameplayManager.classes["Rifle"].ability);
        Assert.Equal(("Speed ability", "UI/Abilities/rifle.png", 8f, 2f),
            (ability.uiName, ability.icon, ability.coolDown, ability.duration));
        // Unreadable content shows up as an error line, not as an exception, so a console without
        // errors is part of success.
        Assert.DoesNotContain(host.Console.Lines, l => l.Kind == LogKind.Error);
    }

    [Fact]
    public void ContentPreparedAheadRegistersAsTheFilesThemselvesAndIsTakenOnce()
    {
        using GameHost reference = Host(_content.OutputRoot);
        // The reference run reads the files directly. Its results are kept as plain values because
        // its host is gone, and the static table filled again, before they are compared.
        int expected = BattleClasses.RegisterAll();
        string expectedWeapon = GameplayManager.classes["Rifle"].weapon!.name;
        reference.Dispose();
        using GameHost host = Host(_content.OutputRoot);
        // Has to come before RegisterAll and name the same folder as the host, since prepared
        // reads are looked up by path.
        Zarn.App.StartUpWarmUp.PrepareBattleContent(_content.OutputRoot);

        Assert.Equal(expected, BattleClasses.RegisterAll());

        Assert.Equal(expectedWeapon, GameplayManager.classes["Rifle"].weapon!.name);
        Assert.IsType<SpeedAbility>(GameplayManager.classes["Rifle"].ability);
        Assert.NotNull(ResourceStore.For(host.Engine).Load("RPGMissile", typeof(GameObject)));
        // Registration has already taken the prepared list, so a second Take finds nothing; a list
        // still here would mean the file had been read instead.
        Assert.Null(Framework.IO.PreparedReads.Take<List<QuorData.UnitClassData>>(
            Path.Combine(_content.OutputRoot, BattleClasses.FileName)));
        Assert.DoesNotContain(host.Console.Lines, l => l.Kind == LogKind.Error);
    }

    [Fact]
    public void MissingContentLoadsNoneAndSaysSo()
    {
        using GameHost host = Host(Path.Combine(Path.GetTempPath(), "no-battle-content-here"));
        // Puts an entry without an ability in the table, so the lookup below has something to read
        // when no class file is found.
        GameplayManager.classes["Rifle"] = new UnitClass("Rifle");

        BattleClasses.RegisterAll();

        Assert.Null(ResourceStore.For(host.Engine).Load("RPGMissile", typeof(GameObject)));
        Assert.Null(GameplayManager.classes["Rifle"].ability);
        Assert.Contains(host.Console.Lines, l => l.Kind == LogKind.Error && l.Message.Contains("Projectiles.json"));
        Assert.Contains(host.Console.Lines, l => l.Kind == LogKind.Error && l.Message.Contains(BattleClasses.FileName));
    }
}
