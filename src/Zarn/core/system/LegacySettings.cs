namespace Framework.Core;

/// <summary>
/// The "Online" section of the configuration: the legacy backend client's settings for this installation. Hosts
/// are a host with an optional port and path; an empty one is the backend's own address ("Backend" section's
/// <see cref="BackendSettings.Url"/>) with "/legacy", where the stand-in serves the legacy routes.
/// </summary>
public sealed class LegacySettings
{
    /// <summary>The path under the backend's address where its stand-in serves the legacy routes.</summary>
    public const string StandInPath = "/legacy";

    /// <summary>The legacy backend's id of this application: a GUID, sent with every legacy request.</summary>
    public string ApplicationId = "3c1f5a2e-8b47-4d6a-9e0f-7a2b9c4d1e63";

    /// <summary>Cloud saving of local saves is allowed.</summary>
    public bool SyncSaves = true;

    /// <summary>Cloud saving only over a local area network.</summary>
    public bool SyncSavesOnWifiOnly = true;

    /// <summary>The legacy login waits for the social logins.</summary>
    public bool WaitSocialLogins = true;

    /// <summary>"https", or "http" for loopback hosts only; empty: the scheme of the backend's address.</summary>
    public string Scheme = string.Empty;

    public string EndpointHostProd = string.Empty;
    public string EndpointHostDev = string.Empty;
    public string LegacyHostNone = string.Empty;
    public string LegacyHostDev = string.Empty;
    public string LegacyHostUat = string.Empty;
    public string LegacyHostProd = string.Empty;

    /// <summary>The login salt: a setting only (<see cref="SecretSettings"/>), never in the file.</summary>
    [System.Text.Json.Serialization.JsonIgnore] public string? LoginSalt;

    /// <summary>The registration password: a setting only.</summary>
    [System.Text.Json.Serialization.JsonIgnore] public string? RegistrationPassword;

    /// <summary>The identity file's pass phrase: a setting only.</summary>
    [System.Text.Json.Serialization.JsonIgnore] public string? IdentityPassPhrase;

    /// <summary>True when every host is left to the backend's address.</summary>
    public bool FollowsBackend =>
        EndpointHostProd.Length + EndpointHostDev.Length + LegacyHostNone.Length + LegacyHostDev.Length
        + LegacyHostUat.Length + LegacyHostProd.Length == 0;

    public override string ToString() => nameof(LegacySettings);
}
