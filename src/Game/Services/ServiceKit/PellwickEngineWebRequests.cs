/*
 * Adapts the engine's HttpRequest to the kit's request interfaces, so that kit code depends on the
 * interfaces alone and tests can supply their own through PellwickHost.Web.
 */
using Engine.Tasks;

namespace PellwickSpace;

/// <summary>The kit's requests over the engine's HTTP client.</summary>
public sealed class PellwickEngineWebRequests : IPellwickWebRequests
{
    /// <inheritdoc/>
    public IPellwickWebRequest Get(string url, TimeSpan timeout) => new Request(HttpRequest.Get(url, timeout));

    private sealed class Request : IPellwickWebRequest
    {
        private readonly HttpRequest _request;

        public Request(HttpRequest request) => _request = request;

        public bool IsDone => _request.IsDone;

        /// <summary>
        /// IsDone is tested first, so Result is not consulted while the request is still running.
        /// </summary>
        public bool IsSuccess => _request.IsDone && _request.Result == HttpRequestResult.Success;

        public int ResponseCode => _request.ResponseCode;

        public string Text => _request.Text;

        /// <summary>
        /// A null engine error becomes "", keeping the interface's non-null promise.
        /// </summary>
        public string Error => _request.Error ?? string.Empty;

        public void SetRequestHeader(string name, string value) => _request.SetHeader(name, value);

        public void Send() => _request.Send();

        public bool Wait(TimeSpan limit) => _request.Wait(limit);

        public void Dispose() => _request.Dispose();
    }
}
