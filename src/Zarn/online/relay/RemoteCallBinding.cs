using Vexel;

namespace Online.Relay;

/// <summary>One component of a view's object and its receiver of one call name.</summary>
internal readonly record struct RemoteCallBinding(Component Component, RemoteCallTable.Receiver Receiver);
