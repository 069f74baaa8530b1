/*
 * Checks that handing a unit to the local human fills the HUD's unit panel from that unit and its
 * class. The constructor writes a portrait and an ability atlas into a temporary folder, points
 * the asset manager at it and equips the class, all before a test spawns its units. A test then
 * steps the battle, calls ControlCharacter through On and reads the widgets. Dispose removes the
 * folder again.
 */
using Framework.AssetManagement;
using QuorWin;
using Vexel;
using Vexel.Tests.Support;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Battle.Content;
using Zarn.Battle.Presentation;
using Zarn.Tests.battle.combat;
using Zarn.Tests.battle.combat.abilities;

namespace Zarn.Tests.battle.presentation.hud;

/// <summary>The unit panel set up when the local human takes a unit, on one offline peer with the built HUD: a
/// unit of the class "Rifle" carrying an icon, a weapon and an ability.</summary>
public sealed class HUDManagerControlledUnitTests : IDisposable
{
    private const string IconPath = "UI/Portrait/rifle_portrait.png";
    /// <summary>
    /// The random suffix gives an instance its own folder, so tests running side by side do not
    /// share files.
    /// </summary>
    private readonly string _resources = Path.Combine(Path.GetTempPath(), "zarn-hud-" + Guid.NewGuid().ToString("N"));
    private readonly BattlePeers _battle = new(twoPeers: false);

    public HUDManagerControlledUnitTests()
    {
        Directory.CreateDirectory(Path.Combine(_resources, "UI", "Portrait"));
        File.WriteAllBytes(Path.Combine(_resources, IconPath), TestPng.Create(4, 4));
        // An ability icon as the content builder ships it: an atlas page cut to its one sprite.
        Directory.CreateDirectory(Path.Combine(_resources, "UI", "Abilities"));
        File.WriteAllBytes(Path.Combine(_resources, "UI", "Abilities", "panel.png"), TestPng.Create(4, 4));
        // The sprite covers the 2 by 2 pixels at (0, 2) of the 4 by 4 page, which makes the rect
        // (0, 0.5, 0.5, 0.5) expected on the button.
        File.WriteAllText(Path.Combine(_resources, "UI", "Abilities", "panel.atlas"),
            "texture panel.png\nsprite Icon 0 2 2 2\n");
        _battle.A.On(() =>
        {
            // Class portraits are shipped content, read through the asset manager as in the game.
            AssetManager.Configure(_resources, Path.Combine(_resources, "persistent"));
            AssetManager.Instantiate(AssetManager.CreateDefaultProcessors());
            // The 30 rounds set here are what the ammunition bar is measured against.
            WeaponAssets.Install(_battle.A.Engine, WeaponAssets.Parse(
                """[{ "name": "WeaponPanel", "data": { "maxAmmo": 30 } }]"""));
            UnitClass rifle = GameplayManager.classes["Rifle"];
            rifle.icon = IconPath;
            rifle.weapon = BattleTemplates.Weapon("WeaponPanel");
            rifle.ability = new TestAbility { uiName = "Panel ability", duration = 1f, coolDown = 4f };
        });
    }

    private HUDManager Hud => _battle.A.Hud;

    public void Dispose()
    {
        // The battle ends first, while the files its assets came from still exist.
        _battle.Dispose();
        Directory.Delete(_resources, recursive: true);
    }

    /// <summary>
    /// The level shown is one above the stored one: 0 reads as 1 and 4 as 5.
    /// </summary>
    [Theory]
    [InlineData(TEAM_SIDE.BLUE, 0, "1")]
    [InlineData(TEAM_SIDE.RED, 4, "5")]
    public void TakingAUnitShowsItsClassSideLevelHitPointsAmmunitionAbilityAndControls(
        TEAM_SIDE side,
        int level,
        string shownLevel)
    {
        Unit unit = _battle.A.Spawn(side, "Rifle", level);
        _battle.Step(2);
        _battle.A.On(() =>
        {
            // 150.2 is expected as 151: the points are rounded up, and the bar is filled from the
            // rounded number. Twelve rounds of 30 fill 0.4 of the ammunition bar. The red colour
            // and the question mark are leftovers that taking the unit must replace.
            unit.HP = 150.2f;
            unit.currentWeapon!.currentAmmo = 12;
            Hud.ammoFillImage!.color = Color.red;
            Hud.levelValueText!.text = "?";
        });

        _battle.A.On(() => _battle.A.Gameplay.ControlCharacter(unit));
        _battle.Step();

        Texture2D? portrait = null;
        // The manager must hand out the very texture the icon shows, not an equal copy.
        _battle.A.On(() => portrait = AssetManager.Instance!.TryGetAsset<Texture2D>(IconPath));
        Assert.Same(portrait, Hud.fpViewClassIcon!.sprite);
        Assert.NotNull(Hud.fpViewClassIcon.sprite);
        Assert.Equal(side == TEAM_SIDE.BLUE ? Hud.blueTeamColor : Hud.redTeamColor, Hud.HP!.color);
        Assert.Equal(shownLevel, Hud.levelValueText!.text);
        Assert.Equal(("151", "/" + (int)unit.maxHP), (Hud.HPText!.text, Hud.MaxHPText!.text));
        Assert.Equal(151f / (int)unit.maxHP, Hud.HP.fillAmount, 3);
        Assert.Equal(("12", 0.4f), (Hud.ammo, Hud.ammoFill));
        Assert.Equal(Color.white, Hud.ammoFillImage!.color);
        Assert.Equal("Panel ability", Hud.abilityNameText!.text);
        Assert.Equal("AUTO", Hud.autoBarText!.text);
        Assert.True(Hud.virtualStick!.activeSelf);
    }

    /// <summary>
    /// The cases are an icon with an atlas, a path with no file behind it, and an empty path; the
    /// last two leave the button without a picture and record no error.
    /// </summary>
    [Theory]
    [InlineData("UI/Abilities/panel.png", true)]
    [InlineData("UI/Abilities/nobody.png", false)]
    [InlineData("", false)]
    public void TheAbilityButtonShowsTheShippedIconOrStaysFlatWithoutAnError(string icon, bool drawn)
    {
        _battle.A.On(() => GameplayManager.classes["Rifle"].ability!.icon = icon);
        Unit unit = _battle.A.Spawn(TEAM_SIDE.BLUE, "Rifle", 0);
        _battle.Step(2);
        // A picture left from an earlier unit must not stay on the button.
        _battle.A.On(() => Hud.abilityIcon!.sprite = Texture2D.Decode("stale", TestPng.Create(2, 2)));

        _battle.A.On(() => _battle.A.Gameplay.ControlCharacter(unit));
        _battle.Step();

        Texture2D? page = null;
        // Atlases are looked up by the path without its extension. When nothing is drawn, page
        // stays null, so the one comparison below covers both outcomes.
        if (drawn) _battle.A.On(() => page = QRWSprite.GetAtlas(icon[..^".png".Length])!.texture);
        if (drawn) Assert.NotNull(page);
        Assert.Same(page, Hud.abilityIcon!.sprite);
        Assert.Equal(drawn ? new Rect(0f, 0.5f, 0.5f, 0.5f) : new Rect(0f, 0f, 1f, 1f), Hud.abilityIcon.uvRect);
        Assert.Empty(_battle.A.Errors);
    }

    [Fact]
    public void TakingTheNextUnitShowsThatUnitsPanel()
    {
        Unit first = _battle.A.Spawn(TEAM_SIDE.BLUE, "Rifle", 2);
        Unit second = _battle.A.Spawn(TEAM_SIDE.RED, "Rifle", 6);
        _battle.Step(2);
        _battle.A.On(() => second.currentWeapon!.currentAmmo = 3);

        _battle.A.On(() => _battle.A.Gameplay.ControlCharacter(first));
        // No step lies between the two hand-overs, so this one replaces a panel just filled. The
        // units differ in side, level and ammunition, so a value left from the first would be
        // noticed.
        _battle.A.On(() => _battle.A.Gameplay.ControlCharacter(second));
        _battle.Step();

        Assert.Equal(("7", "3"), (Hud.levelValueText!.text, Hud.ammo));
        Assert.Equal(Hud.redTeamColor, Hud.HP!.color);
    }

    [Fact]
    public void TheClassIconShowsInFirstPersonViewOnly()
    {
        Unit unit = _battle.A.Spawn(TEAM_SIDE.BLUE, "Rifle", 0);
        _battle.Step(2);
        GameplayManager manager = _battle.A.Gameplay;
        manager.useThirdPersonCamera = true;

        _battle.A.On(() => manager.ControlCharacter(unit));
        _battle.Step();
        Assert.False(Hud.fpViewClassIcon!.enabled);

        // The toggle changes the icon within the call, so no step is needed before the check.
        _battle.A.On(manager.ToggleCameraMode);
        Assert.True(Hud.fpViewClassIcon.enabled);
        _battle.A.On(manager.ToggleCameraMode);
        Assert.False(Hud.fpViewClassIcon.enabled);
    }
}
