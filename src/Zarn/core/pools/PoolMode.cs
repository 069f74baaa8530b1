namespace Framework.Core;

/// <summary>Whether a pool creates objects on demand.</summary>
public enum PoolMode
{
    /// <summary>The pool creates an object when none is free.</summary>
    Automatic = 0,

    /// <summary>The pool never creates on demand; objects come in through <c>Put</c>.</summary>
    Manual = 1,
}
