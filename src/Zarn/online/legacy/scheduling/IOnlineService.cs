namespace Online.Legacy;

/// <summary>Marks the legacy services.</summary>
public interface IOnlineService
{
}
