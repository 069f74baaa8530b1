namespace Online.Legacy;

/// <summary>
/// The three values the legacy service and its files were made with: the login salt, the registration password
/// and the identity-file pass phrase. Each comes from a setting and may be missing; none is ever logged, so the
/// record does not print them either.
/// </summary>
public sealed record LegacySecrets(string? LoginSalt, string? RegistrationPassword, string? IdentityPassPhrase)
{
    public static LegacySecrets None { get; } = new(null, null, null);

    public override string ToString() => nameof(LegacySecrets);
}
