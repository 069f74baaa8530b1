using System.Net;
using CorvantRemote.Commands;
using CorvantRemote.Services;
using Framework.Core;
using Zarn.Battle;
using Zarn.Debug;

namespace CorvantRemote;

/// <summary>
/// The commands a development run answers over its loopback endpoint, and no others: the cheat commands and the
/// QA bot's button press. Each runs on the main thread and answers a message of its own name with "true" when it
/// ran, "false" when it was refused or failed. Any other name is logged, cut to 64 characters.
/// </summary>
public static class RemoteCommands
{
    /// <summary>The longest part of an unknown name the log repeats.</summary>
    public const int LoggedNameLength = 64;

    private static readonly (string Name, Action<CheatOptions> Run)[] Cheats =
    [
        ("KillRedBase", static c => c.KillRedBase()),
        ("KillBlueBase", static c => c.KillBlueBase()),
        ("KillBluePlayers", static c => c.KillBluePlayers()),
        ("KillRedPlayers", static c => c.KillRedPlayers()),
        ("KillControlledPlayer", static c => c.KillControlledPlayer()),
        ("FireAbilitiesOfAIInFront", static c => c.FireAbilitiesOfAIInFront()),
        ("ToggleShootingOfAIInFront", static c => c.ToggleShootingOfAIInFront()),
        ("ToggleUI", static c => c.ToggleUI()),
        ("ToggleViewModel", static c => c.ToggleViewModel()),
        ("ResetTS", static c => c.ResetTS()),
    ];

    /// <summary>A service listening on 127.0.0.1 at the port (0 for a free one), with the commands registered.
    /// Main thread; the caller disposes the service and then the endpoint.</summary>
    public static (CorvantService Service, LoopbackEndpoint Endpoint) Start(int port)
    {
        var endpoint = new LoopbackEndpoint(IPAddress.Loopback, port);
        var service = new CorvantService { Endpoint = endpoint };
        Register(service.Commands, endpoint);
        endpoint.Start();
        return (service, endpoint);
    }

    /// <summary>Registers the listed commands, answering through the endpoint.</summary>
    public static void Register(CommandManager commands, LocalEndpoint endpoint)
    {
        foreach ((string name, Action<CheatOptions> run) in Cheats)
            commands.RegisterCommand(name, (RawCommandHandler)(_ => Answer(endpoint, name, () => Cheat(run))));
        // The two that take a side: BLUE or RED.
        commands.RegisterCommand("KillBase", (ParameterizedCommandHandler)(p =>
            Answer(endpoint, "KillBase", () => Sided(p, static (c, side) => c.KillBase(side)))));
        commands.RegisterCommand("KillPlayers", (ParameterizedCommandHandler)(p =>
            Answer(endpoint, "KillPlayers", () => Sided(p, static (c, side) => c.KillPlayers(side)))));
        commands.RegisterCommand(nameof(QaBotUtils.ClickOnButton), (ParameterizedCommandHandler)(p =>
            Answer(endpoint, nameof(QaBotUtils.ClickOnButton),
                () => p.Length >= 2 && QaBotUtils.ClickOnButton(p[0], p[1]))));
        commands.InvalidCommandReceived += static (_, e) => Log.WarningCategory(LoopbackEndpoint.LogId,
            "Unknown command '{0}'", e.Command.Length > LoggedNameLength ? e.Command[..LoggedNameLength] : e.Command);
    }

    private static bool Cheat(Action<CheatOptions> run)
    {
        if (!Options.CheatsAllowed) return false;
        run(Options.Cheats);
        return true;
    }

    private static bool Sided(string[] parameters, Action<CheatOptions, TEAM_SIDE> run)
    {
        if (parameters.Length == 0 || !Enum.TryParse(parameters[0], ignoreCase: false, out TEAM_SIDE side)
            || side is not (TEAM_SIDE.BLUE or TEAM_SIDE.RED))
        {
            return false;
        }
        return Cheat(c => run(c, side));
    }

    private static void Answer(LocalEndpoint endpoint, string name, Func<bool> operation)
    {
        bool done;
        try
        {
            done = operation();
        }
        catch (Exception error)
        {
            Log.WarningCategory(LoopbackEndpoint.LogId, "{0} failed: {1}", name, error.Message);
            done = false;
        }
        endpoint.Send(name, done ? "true"u8.ToArray() : "false"u8.ToArray());
    }
}
