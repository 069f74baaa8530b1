namespace Zarn.Social;

/// <summary>One mail of the player's inbox. Least form: its id, and the mission it may carry is linked to it.</summary>
public sealed class MailModel
{
    public MailModel(string id) => this.id = id;

    public string id { get; }
}
