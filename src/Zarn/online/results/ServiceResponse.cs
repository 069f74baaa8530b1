namespace Online;

/// <summary>
/// The backend's answer envelope: written as the map "status", then "data". The client uses only
/// <see cref="Data"/>.
/// </summary>
public sealed class ServiceResponse<T>
{
    public int Status { get; set; }

    public T? Data { get; set; }
}
