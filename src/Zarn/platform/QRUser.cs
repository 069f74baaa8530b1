using Framework.Core;

namespace Kruv;

/// <summary>The account holder.</summary>
public sealed class QRUser : StrictSingleton<QRUser>
{
    private QRUser()
    {
    }

    /// <summary>Nothing to reset in this system.</summary>
    public static void Reset()
    {
    }
}
