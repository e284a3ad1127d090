using System.Collections;
using Engine.Scenes;
using Engine.Tasks;

namespace OstrumDev.Helpers;

public static partial class CoroutineTemplate
{
    /// <summary>Where the reachability check asks when no address is given.</summary>
    public const string DefaultEchoServer = "https://www.example.com";

    private const int SuccessCode = 200;

    /// <summary>Reports whether a HEAD request to <paramref name="echoServer"/> answers 200 within <paramref name="timeout"/> seconds.</summary>
    public static CoroutineItem CheckInternetConnection(Component runner, Action<bool> callback, int timeout = 5, string echoServer = DefaultEchoServer) =>
        StartNow(runner, CheckInternetConnection(callback, timeout, echoServer));

    /// <summary>Chain form of the reachability check.</summary>
    public static CoroutineChainItem CheckInternetConnection(Component runner, bool chainHead, Action<bool> callback, int timeout = 5, string echoServer = DefaultEchoServer) =>
        Chain(runner, chainHead, CheckInternetConnection(callback, timeout, echoServer));

    /// <summary>The unstarted reachability check; any failure or a code other than 200 reports false.</summary>
    public static IEnumerator CheckInternetConnection(Action<bool> callback, int timeout = 5, string echoServer = DefaultEchoServer)
    {
        var result = true;
        var request = HttpRequest.Head(echoServer, TimeSpan.FromSeconds(timeout));
        request.Send();
        yield return request;
        result = result
            && request.Result != HttpRequestResult.ConnectionError
            && request.Result != HttpRequestResult.ProtocolError
            && request.ResponseCode == SuccessCode;
        request.Dispose();
        callback(result);
    }
}
