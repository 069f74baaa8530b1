namespace Online.Legacy;

/// <summary>Work for the scheduler: no argument, no result.</summary>
public delegate void OnlineAction();
