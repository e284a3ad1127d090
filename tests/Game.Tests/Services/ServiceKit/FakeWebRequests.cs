using PellwickSpace;

namespace Game.Tests.Services.ServiceKit;

/// <summary>Answers the kit's requests from a table: the first rule whose text occurs in the address answers it.</summary>
internal sealed class FakeWebRequests : IPellwickWebRequests
{
    private readonly List<(string Match, Func<FakeWebRequest, FakeWebRequest> Answer)> _rules = new();

    public List<FakeWebRequest> Sent { get; } = new();

    /// <summary>Unmatched requests fail at once as an unreachable host would.</summary>
    public static FakeWebRequests Offline() => new();

    /// <summary>A reachable service: the version request points at <paramref name="configUrl"/>, which serves <paramref name="config"/>.</summary>
    public static FakeWebRequests Serving(string config, string configUrl = "https://services.pellwick.example/configs/full/1", string firstReplyExtras = "")
    {
        var web = new FakeWebRequests();
        web.When("/configs/version/", r => r.Succeeds("{\"version\":\"\"" + firstReplyExtras + ",\"url\":\"" + configUrl + "\"}"));
        web.When(configUrl, r => r.Succeeds(config));
        return web;
    }

    public FakeWebRequests When(string match, Func<FakeWebRequest, FakeWebRequest> answer)
    {
        _rules.Insert(0, (match, answer));
        return this;
    }

    public IPellwickWebRequest Get(string url, TimeSpan timeout)
    {
        var request = new FakeWebRequest(url, timeout);
        foreach (var (match, answer) in _rules)
        {
            if (url.Contains(match, StringComparison.Ordinal))
            {
                answer(request);
                Sent.Add(request);
                return request;
            }
        }

        request.FailsWith("Name or service not known");
        Sent.Add(request);
        return request;
    }
}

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
