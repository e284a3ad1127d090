using PellwickSpace;

namespace Game.Tests.Services.ServiceKit;

/// <summary>A request whose outcome the test sets; until then it hangs.</summary>
internal sealed class FakeWebRequest : IPellwickWebRequest
{
    public FakeWebRequest(string url, TimeSpan timeout)
    {
        Url = url;
        Timeout = timeout;
    }

    public string Url { get; }

    public TimeSpan Timeout { get; }

    public Dictionary<string, string> Headers { get; } = new();

    public bool WasSent { get; private set; }

    public bool Disposed { get; private set; }

    public bool IsDone { get; private set; }

    public bool IsSuccess { get; private set; }

    public int ResponseCode { get; private set; }

    public string Text { get; private set; } = "";

    public string Error { get; private set; } = "";

    public FakeWebRequest Succeeds(string body)
    {
        IsDone = true;
        IsSuccess = true;
        ResponseCode = 200;
        Text = body;
        return this;
    }

    public FakeWebRequest Status(int code, string body = "")
    {
        IsDone = true;
        IsSuccess = code is >= 200 and < 300;
        ResponseCode = code;
        Text = body;
        Error = IsSuccess ? "" : "HTTP " + code;
        return this;
    }

    public FakeWebRequest FailsWith(string error)
    {
        IsDone = true;
        Error = error;
        return this;
    }

    public FakeWebRequest Hangs() => this;

    public void SetRequestHeader(string name, string value) => Headers[name] = value;

    public void Send() => WasSent = true;

    public bool Wait(TimeSpan limit) => IsDone;

    public void Dispose() => Disposed = true;
}
