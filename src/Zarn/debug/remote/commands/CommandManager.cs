namespace CorvantRemote.Commands;

/// <summary>
/// The registry of remote commands by name, case-insensitive (names are kept in lower case), dispatching the
/// messages of its endpoint on the thread that delivers them. An unknown name raises
/// <see cref="InvalidCommandReceived"/>.
/// </summary>
public sealed class CommandManager : IDisposable
{
    private bool _isDisposed;
    private LocalEndpoint? _endpoint;
    private readonly Dictionary<string, ICorvantCommand> _commandsMap = new(StringComparer.Ordinal);

    /// <summary>Raised with the lower-cased name and no payload for a name nothing is registered under.</summary>
    public event CommandEventHandler? InvalidCommandReceived;

    public void RegisterCommand(string command, RawCommandHandler handler) =>
        RegisterCommand(command, new RawCorvantCommand(handler ?? throw new ArgumentNullException(nameof(handler))));

    public void RegisterCommand(string command, StringCommandHandler handler) =>
        RegisterCommand(command, new StringCorvantCommand(handler ?? throw new ArgumentNullException(nameof(handler))));

    public void RegisterCommand(string command, ParameterizedCommandHandler handler) =>
        RegisterCommand(command,
            new ParameterizedCorvantCommand(handler ?? throw new ArgumentNullException(nameof(handler))));

    /// <exception cref="InvalidOperationException">The name, in any letter case, is registered already.</exception>
    public void RegisterCommand(string name, ICorvantCommand command)
    {
        string key = name.ToLowerInvariant();
        if (!_commandsMap.TryAdd(key, command))
            throw new InvalidOperationException(string.Format("Command {0} already registered", key));
    }

    /// <summary>Removes the command of that name in any letter case; true when there was one.</summary>
    public bool UnregisterCommand(string command) => _commandsMap.Remove(command.ToLowerInvariant());

    /// <summary>Runs the command of that name with the payload, or raises <see cref="InvalidCommandReceived"/>.
    /// </summary>
    public void InvokeCommand(string command, byte[]? data)
    {
        string key = command.ToLowerInvariant();
        if (_commandsMap.TryGetValue(key, out ICorvantCommand? found)) found.Execute(data);
        else InvalidCommandReceived?.Invoke(this, new CommandEventArgs(key, null));
    }

    public void OnCommandReceived(object sender, CommandEventArgs e) => InvokeCommand(e.Command, e.Payload);

    /// <summary>The endpoint whose messages the manager dispatches; a new one is attached after the old one is
    /// released.</summary>
    public LocalEndpoint? Endpoint
    {
        get => _endpoint;
        set
        {
            if (ReferenceEquals(value, _endpoint)) return;
            ReleaseEndpoint();
            _endpoint = value;
            if (value != null) value.CommandReceived += OnCommandReceived;
        }
    }

    public void ReleaseEndpoint()
    {
        if (_endpoint == null) return;
        _endpoint.CommandReceived -= OnCommandReceived;
        _endpoint = null;
    }

    public void Dispose()
    {
        if (_isDisposed) return;
        ReleaseEndpoint();
        _isDisposed = true;
    }
}
