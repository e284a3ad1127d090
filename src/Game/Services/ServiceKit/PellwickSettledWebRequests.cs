namespace PellwickSpace;

/// <summary>
/// Requests that end inside their send, within their own time-out: the frame they are seen done in no longer
/// depends on how fast the network answered, so a scripted run meets the answer at the same frame every time.
/// </summary>
public sealed class PellwickSettledWebRequests : IPellwickWebRequests
{
    private readonly IPellwickWebRequests _inner;

    public PellwickSettledWebRequests(IPellwickWebRequests inner) => _inner = inner;

    /// <inheritdoc/>
    public IPellwickWebRequest Get(string url, TimeSpan timeout) => new Request(_inner.Get(url, timeout), timeout);

    private sealed class Request : IPellwickWebRequest
    {
        private readonly IPellwickWebRequest _request;
        private readonly TimeSpan _timeout;

        public Request(IPellwickWebRequest request, TimeSpan timeout)
        {
            _request = request;
            _timeout = timeout;
        }

        public bool IsDone => _request.IsDone;

        public bool IsSuccess => _request.IsSuccess;

        public int ResponseCode => _request.ResponseCode;

        public string Text => _request.Text;

        public string Error => _request.Error;

        public void SetRequestHeader(string name, string value) => _request.SetRequestHeader(name, value);

        public void Send()
        {
            _request.Send();
            _request.Wait(_timeout);
        }

        public bool Wait(TimeSpan limit) => _request.Wait(limit);

        public void Dispose() => _request.Dispose();
    }
}
