using Framework.Core;
using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Zarn.UI;
using Random = Vexel.Random;

namespace Zarn.Screens;

/// <summary>
/// The menus' light-weight particle effect ("ParticleSpawner"): up to 20 small sprites laid over a host, each
/// playing one motion for a random life, then hidden, put back on a free list and started again at once. The
/// particles are made on demand and never destroyed, so a running effect creates no elements.
/// </summary>
[QuorScriptClass]
public static class UI_Widgets_ParticleSpawner_Container1
{
    public const string DefaultImage = "UI/glare2.png";
    public const string ParticleWindow = "Particle";
    public const string ParticlesKey = "particles";
    public const string AvailableKey = "availableParticles";
    public const string InvokerKey = "Invoker";
    public const string InvokeActionKey = "InvokeAction";
    public const int MaxParticles = 20;
    public const int ParticlesPerFeed = 15;
    public const float FeedSeconds = 1.3f;

    private const string InvokerId = "ParticleSpawner";
    private const string ConfettiColor = "FF0000";

    /// <summary>
    /// A behaviour's particle function, its range of lives in seconds and its distance factor, and the sprite
    /// particle's own function of that name when it takes (life, colour, distance).
    /// </summary>
    private sealed record Motion(string Function, float MinLife, float MaxLife, float Distance,
        Action<QRWElement, float, string?, float>? SpriteFunction = null);

    private static readonly Dictionary<string, Motion> Motions = new(StringComparer.Ordinal)
    {
        ["flyUp"] = new(nameof(UI_Widgets_Particle_Sprite1.FlyUp), 1f, 2.3f, 1f, UI_Widgets_Particle_Sprite1.FlyUp),
        ["flyUpSlow"] = new(nameof(UI_Widgets_Particle_Sprite1.FlyUp), 4f, 6.3f, 0.5f,
            UI_Widgets_Particle_Sprite1.FlyUp),
        ["moveAround"] = new(nameof(UI_Widgets_Particle_Sprite1.MoveAround), 2f, 6.3f, 1.5f,
            UI_Widgets_Particle_Sprite1.MoveAround),
        ["aspire"] = new(nameof(UI_Widgets_Particle_Sprite1.Aspire), 1f, 2.3f, 3f, UI_Widgets_Particle_Sprite1.Aspire),
        ["explodeToward"] = new(nameof(UI_Widgets_Particle_Sprite1.ExplodeToward), 1f, 3.3f, 3f),
        // The distance is drawn per start: far below the screen.
        ["confettis"] = new(nameof(UI_Widgets_Particle_Sprite1.FlyDownConfettis), 1f, 2.3f, 0f),
    };

    /// <summary>The behaviours that feed particles; any other only stores the settings.</summary>
    public static IReadOnlyCollection<string> FeedingBehaviours => Motions.Keys;

    public static void OnInit(QRWElement element, QRWContainer? window = null)
    {
        element.Set(ParticlesKey, new List<QRWElement>(MaxParticles));
        element.Set(AvailableKey, new List<QRWElement>(MaxParticles));
        if (element.Get(InvokerKey) is not Invoker) CreateInvoker(element);
    }

    public static void SetBehaviour(
        QRWElement element,
        string? behaviour,
        string? color,
        string? color2,
        QRWElement? destination,
        string? imageName)
    {
        // Only the empty name means the default picture; a missing one stays missing.
        element.Set("imageName", imageName == string.Empty ? DefaultImage : imageName);
        element.Set("behaviour", behaviour);
        element.Set("color", color);
        element.Set("color2", color2);
        element.Set("destination", destination);
        if (behaviour != null && Motions.ContainsKey(behaviour)) FeedParticles(element);
    }

    /// <summary>Asks for 15 particles, each after its own random delay within the first 1.3 s.</summary>
    public static void FeedParticles(QRWElement element)
    {
        if (element.Get(InvokerKey) is not Invoker || element.Get(InvokeActionKey) is not Action)
        {
            CreateInvoker(element);
        }
        var invoker = (Invoker)element.Get(InvokerKey)!;
        var spawn = (Action)element.Get(InvokeActionKey)!;
        for (int i = 0; i < ParticlesPerFeed; i++) invoker.Schedule(Random.Range(0f, FeedSeconds), spawn);
    }

    public static void FeedParticlesNegative(QRWElement element) => FeedParticles(element);

    public static void FeedParticlesVortex(QRWElement element) => FeedParticles(element);

    /// <summary>
    /// Starts the first free particle, making one first while fewer than 20 exist and none is free; with all 20
    /// busy it does nothing.
    /// </summary>
    public static void SpawnNewParticle(QRWElement element)
    {
        if (element.Get(ParticlesKey) is not List<QRWElement> || element.Get(AvailableKey) is not List<QRWElement>)
        {
            OnInit(element, element.RootWindow as QRWContainer);
        }
        var particles = (List<QRWElement>)element.Get(ParticlesKey)!;
        var available = (List<QRWElement>)element.Get(AvailableKey)!;
        if (particles.Count < MaxParticles && available.Count == 0
            && UIUtils.CreateElement(element, ParticleWindow, null, particles.Count) is { } made)
        {
            particles.Add(made);
            available.Add(made);
        }
        if (available.Count > 0)
        {
            QRWElement particle = available[0];
            available.RemoveAt(0);
            Start(element, particle);
        }
    }

    /// <summary>Hides a particle at the end of its life, frees it and starts the next one at once.</summary>
    public static void RecycleParticle(QRWElement element, QRWElement particle)
    {
        particle.Visible = false;
        if (element.Get(AvailableKey) is List<QRWElement> available) available.Add(particle);
        SpawnNewParticle(element);
    }

    private static void Start(QRWElement spawner, QRWElement particle)
    {
        // The sprite particle has no such function and keeps its layout picture; the older image one shows it. A
        // particle known to run the sprite particle's own class is called directly: the by-name calls would find
        // the same functions (and no "SetImage"), at the cost of their argument boxes on every start.
        bool sprite = particle.Script is QuorScriptNativeProgram { NativeType: { } type }
            && type == typeof(UI_Widgets_Particle_Sprite1);
        if (!sprite) particle.CallFunction(nameof(UI_Widgets_Particle_OLD_Image1.SetImage), [spawner.Get("imageName")]);
        if (spawner.Get("behaviour") is not string behaviour || !Motions.TryGetValue(behaviour, out Motion? motion))
        {
            return;
        }
        float life = Random.Range(motion.MinLife, motion.MaxLife);
        if (sprite && motion.SpriteFunction is { } direct)
        {
            direct(particle, life, spawner.Get("color") as string, motion.Distance);
        }
        else if (behaviour == "confettis")
        {
            float distance = ScreenHeight() * Random.Range(-1.3f, -1.2f);
            particle.CallFunction(motion.Function, [life, ConfettiColor, distance]);
        }
        else if (behaviour == "explodeToward")
        {
            particle.CallFunction(motion.Function, [life, spawner.Get("color"), motion.Distance,
                spawner.Get("destination")]);
        }
        else
        {
            particle.CallFunction(motion.Function, [life, spawner.Get("color"), motion.Distance]);
        }
    }

    private static float ScreenHeight() => Vexel.Screen.height;

    private static void CreateInvoker(QRWElement element)
    {
        element.Set(InvokerKey, new Invoker(InvokerId));
        element.Set(InvokeActionKey, ScriptUtils.CreateAction(element, nameof(SpawnNewParticle), []));
    }
}
