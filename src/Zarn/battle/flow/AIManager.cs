using Framework.Core;

namespace Zarn.Battle.Flow;

/// <summary>Hands battle players to the computer. Least form: keeps each hand-over to the human-like bot.</summary>
public sealed class AIManager
{
    private static readonly WorldLocal<AIManager> _instances = new(static () => new AIManager());

    public static AIManager Instance => _instances.Value;

    /// <summary>Every hand-over asked for, in order.</summary>
    public List<HumanBotAssignment> humanBotAssignments { get; } = new();

    /// <summary>Hands the player's control to the human-like bot; no player means the team's first player.</summary>
    public void AssignHumanBot(object? team, object? player, bool control) =>
        humanBotAssignments.Add(new HumanBotAssignment(team, player, control));
}

/// <summary>One hand-over to the human-like bot.</summary>
public sealed record HumanBotAssignment(object? Team, object? Player, bool Control);
