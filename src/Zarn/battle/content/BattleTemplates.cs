using Framework.Core;
using Online.Relay;
using Vexel;

namespace Zarn.Battle.Content;

/// <summary>
/// The battle's templates by name in each engine: the unit's networked template, given to the relay, and one
/// character body and one weapon per class, built once and kept hidden for the clone pools to copy.
/// </summary>
public static class BattleTemplates
{
    private static readonly EngineLocal<Dictionary<string, GameObject>> Characters = new();
    private static readonly EngineLocal<Dictionary<string, GameObject>> Weapons = new();

    /// <summary>Gives the relay the templates it creates on every peer; the bots that projectiles and abilities
    /// release are created through it.</summary>
    public static void RegisterRelayTemplates(RelayClient relay)
    {
        relay.RegisterTemplate(UnitTemplate.Name, UnitTemplate.Build<Zarn.Battle.Combat.Player>);
        BotTemplate.Register(relay);
    }

    /// <summary>The weapon template of that authored weapon, built on first use; none, with an error, for a name
    /// no weapon carries.</summary>
    public static GameObject? Weapon(string name)
    {
        var engine = Engine.Current ?? throw new InvalidOperationException("No engine is current.");
        var templates = Weapons.Get(engine);
        if (templates == null) Weapons.Set(engine, templates = new Dictionary<string, GameObject>());
        if (templates.TryGetValue(name, out var known) && known) return known;
        if (Zarn.Battle.Combat.WeaponAssets.Get(name) is not { } asset)
        {
            Log.Error("Weapon {0} not found; its units go unarmed.", name);
            return null;
        }
        var made = new GameObject(name);
        made.SetActive(false);
        var weapon = made.AddComponent<Zarn.Battle.Combat.Weapon>();
        weapon.Configure(asset);
        WeaponViewModel.Attach(weapon);
        EngineObject.DontDestroyOnLoad(made);
        templates[name] = made;
        return made;
    }

    /// <summary>The character template of that name, built on first use at scale in the look.</summary>
    public static GameObject Character(string name, float scale, UnitLook look)
    {
        var engine = Engine.Current ?? throw new InvalidOperationException("No engine is current.");
        var templates = Characters.Get(engine);
        if (templates == null) Characters.Set(engine, templates = new Dictionary<string, GameObject>());
        if (templates.TryGetValue(name, out var known) && known) return known;
        var made = CharacterTemplate.Build(name, scale, look);
        made.SetActive(false);
        EngineObject.DontDestroyOnLoad(made);
        templates[name] = made;
        return made;
    }
}
