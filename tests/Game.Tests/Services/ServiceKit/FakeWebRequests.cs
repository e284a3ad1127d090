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
        if (configUrl.Length > 0)
        {
            web.When(configUrl, r => r.Succeeds(config));
        }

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
