using Online.Relay;
using Vexel;
using Zarn.Battle.Combat;

namespace Zarn.Battle.Content;

/// <summary>
/// The bot's networked template: a unit's (the capsule mover, pivots, armour shell, synchroniser and remote-call
/// receiver) with a <see cref="Bot"/>, given to the relay under <see cref="Bot.Template"/>; the engine's bot
/// releases are created through it.
/// </summary>
public static class BotTemplate
{
    public static void Register(RelayClient relay)
    {
        relay.RegisterTemplate(Bot.Template, UnitTemplate.Build<Bot>);
        var engine = Engine.Current ?? throw new InvalidOperationException("No engine is current.");
        BotSpawns.Install(engine, request => Bot.Create(request));
    }
}
