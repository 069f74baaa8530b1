using Vexel;

namespace Online;

public sealed partial class IdentityService
{
    // The three cloud functions, made at each call since a function's address is fixed when it is made and the
    // backend's address is the world's. A call without a body goes as a GET.
    private static CloudFunction RegisterFunction() =>
        new("auth-register", HttpMethods.Post, CloudFunction.ContentMsgpack);

    private static CloudFunction LoginFunction() => new("auth-login", HttpMethods.Post, CloudFunction.ContentMsgpack);

    private static CloudFunction UuidFunction() => new("uuid", HttpMethods.Post, CloudFunction.ContentJson);

    // The login handlers of one world. Handlers may come and go from any thread; they are called outside the lock.
    private sealed class LoginEvent
    {
        private readonly Lock _gate = new();
        private LoginHandler? _handlers;

        public void Add(LoginHandler? handler)
        {
            lock (_gate) _handlers += handler;
        }

        public void Remove(LoginHandler? handler)
        {
            lock (_gate) _handlers -= handler;
        }

        public void Raise(AuthInfo info)
        {
            LoginHandler? handlers;
            lock (_gate) handlers = _handlers;
            handlers?.Invoke(info);
        }
    }
}
