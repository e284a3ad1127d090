using System.Net.Http.Headers;
using System.Runtime.CompilerServices;
using System.Text;
using Engine.Logging;

namespace Engine.Tasks;

/// <summary>
/// One HTTP request with a time-out. Its completion can be yielded from a routine, awaited (the await comes back to
/// the loop), polled through <see cref="IsDone"/> or waited for with <see cref="Wait"/>. It never throws for a
/// failed request: the failure is in <see cref="Result"/> and <see cref="Error"/>.
/// </summary>
public sealed class HttpRequest : IRoutineWait, IDisposable
{
    /// <summary>Time-out of a request that names none.</summary>
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(30);

    /// <summary>Largest response body a request accepts unless it names another limit: 4 MiB.</summary>
    public const int DefaultMaxResponseBytes = 4 * 1024 * 1024;

    private static readonly Lazy<HttpClient> SharedClient = new(() => new HttpClient { Timeout = System.Threading.Timeout.InfiniteTimeSpan });

    private readonly HttpClient _client;
    private readonly HttpRequestMessage? _message;
    private readonly CancellationTokenSource _abort = new();
    private readonly object _gate = new();
    private Task? _completion;
    private volatile bool _done;
    private byte[] _data = [];
    private string? _text;

    /// <summary>A request for <paramref name="url"/>; it starts on <see cref="Send"/> (or the first await or wait).</summary>
    public HttpRequest(HttpMethod method, string url, TimeSpan? timeout = null, HttpClient? client = null)
    {
        Method = method ?? throw new ArgumentNullException(nameof(method));
        Url = url ?? string.Empty;
        Timeout = timeout is { } given && given > TimeSpan.Zero ? given : DefaultTimeout;
        _client = client ?? SharedClient.Value;
        if (Uri.TryCreate(Url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
        {
            _message = new HttpRequestMessage(method, uri);
        }
        else
        {
            Fail("Malformed URL: " + Log.Bound(Url));
        }
    }

    /// <summary>The HTTP method sent.</summary>
    public HttpMethod Method { get; }

    /// <summary>The address as given.</summary>
    public string Url { get; }

    /// <summary>How long the request may take before it fails.</summary>
    public TimeSpan Timeout { get; }

    /// <summary>Largest response body accepted; a longer one ends the request as <see cref="HttpRequestResult.ResponseTooLarge"/>.</summary>
    public int MaxResponseBytes { get; private set; } = DefaultMaxResponseBytes;

    /// <summary>True once the request has ended, in success or failure.</summary>
    public bool IsDone => _done;

    /// <summary>How the request ended; only meaningful once <see cref="IsDone"/>.</summary>
    public HttpRequestResult Result { get; private set; }

    /// <summary>The HTTP status of the response; 0 when none arrived.</summary>
    public int ResponseCode { get; private set; }

    /// <summary>Why the request failed; null on success.</summary>
    public string? Error { get; private set; }

    /// <summary>The response body (empty until done or when none arrived).</summary>
    public byte[] Data => _done ? _data : [];

    /// <summary>The response body as UTF-8 text.</summary>
    public string Text => _done ? _text ??= Encoding.UTF8.GetString(_data) : string.Empty;

    /// <summary>Completes when the request has ended; never faults.</summary>
    public Task Completion => Send()._completion ?? Task.CompletedTask;

    /// <summary>A GET request.</summary>
    public static HttpRequest Get(string url, TimeSpan? timeout = null, HttpClient? client = null) => new(HttpMethod.Get, url, timeout, client);

    /// <summary>A HEAD request.</summary>
    public static HttpRequest Head(string url, TimeSpan? timeout = null, HttpClient? client = null) => new(HttpMethod.Head, url, timeout, client);

    /// <summary>A POST request with a text body.</summary>
    public static HttpRequest Post(string url, string body, string contentType = "application/json", TimeSpan? timeout = null, HttpClient? client = null)
    {
        var request = new HttpRequest(HttpMethod.Post, url, timeout, client);
        request.SetBody(body, contentType);
        return request;
    }

    /// <summary>Sets a request header (before sending).</summary>
    public HttpRequest SetHeader(string name, string value)
    {
        if (_message is not null && _completion is null && !_message.Headers.TryAddWithoutValidation(name, value))
        {
            _message.Content ??= new ByteArrayContent([]);
            _message.Content.Headers.TryAddWithoutValidation(name, value);
        }

        return this;
    }

    /// <summary>Sets a text body (before sending).</summary>
    public HttpRequest SetBody(string body, string contentType = "application/json")
    {
        if (_message is not null && _completion is null)
        {
            _message.Content = new StringContent(body ?? string.Empty, Encoding.UTF8, MediaTypeHeaderValue.Parse(contentType));
        }

        return this;
    }

    /// <summary>Sets the largest response body accepted (before sending); a limit below 1 keeps the current one.</summary>
    public HttpRequest SetMaxResponseBytes(int limit)
    {
        if (_completion is null && limit > 0)
        {
            MaxResponseBytes = limit;
        }

        return this;
    }

    /// <summary>Starts the request once; later calls do nothing.</summary>
    public HttpRequest Send()
    {
        lock (_gate)
        {
            if (_completion is null && _message is not null)
            {
                // Off the loop thread from the first line: name resolution and connecting may block.
                _completion = Task.Run(RunAsync);
            }
        }

        return this;
    }

    /// <summary>Blocks the calling thread until the request ends or <paramref name="limit"/> passes; true if it ended.</summary>
    public bool Wait(TimeSpan? limit = null)
    {
        var completion = Completion;
        if (limit is { } max)
        {
            return completion.Wait(max);
        }

        completion.Wait();
        return true;
    }

    /// <summary>Lets code await the request's end.</summary>
    public TaskAwaiter GetAwaiter() => Completion.GetAwaiter();

    /// <summary>Aborts a request still running (it ends as a connection error).</summary>
    public void Dispose()
    {
        if (!_done)
        {
            _abort.Cancel();
        }

        if (_completion is null)
        {
            _message?.Dispose();
        }
    }

    private async Task RunAsync()
    {
        try
        {
            using var limit = CancellationTokenSource.CreateLinkedTokenSource(_abort.Token);
            limit.CancelAfter(Timeout);
            using var response = await _client.SendAsync(_message!, HttpCompletionOption.ResponseHeadersRead, limit.Token).ConfigureAwait(false);
            ResponseCode = (int)response.StatusCode;
            var body = await ReadBodyAsync(response.Content, limit.Token).ConfigureAwait(false);
            if (body is null)
            {
                Result = HttpRequestResult.ResponseTooLarge;
                Error = "Response body larger than " + MaxResponseBytes + " bytes";
            }
            else if (response.IsSuccessStatusCode)
            {
                Result = HttpRequestResult.Success;
            }
            else
            {
                Result = HttpRequestResult.ProtocolError;
                // The reason phrase is the server's own text.
                Error = "HTTP " + ResponseCode + " " + Log.Bound(response.ReasonPhrase);
            }

            _data = body ?? [];
        }
        catch (OperationCanceledException)
        {
            Result = HttpRequestResult.ConnectionError;
            Error = _abort.IsCancellationRequested ? "Request aborted" : "Request timeout";
        }
        catch (Exception e)
        {
            Result = HttpRequestResult.ConnectionError;
            Error = Log.Bound(e.Message);
        }
        finally
        {
            _message!.Dispose();
            _done = true;
        }
    }

    // Reads at most the limit: a server that sends more (or announces more) gets no further than that.
    private async Task<byte[]?> ReadBodyAsync(HttpContent content, CancellationToken token)
    {
        if (content.Headers.ContentLength is { } announced && announced > MaxResponseBytes)
        {
            return null;
        }

        await using var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var buffer = new MemoryStream();
        var chunk = new byte[81920];
        int read;
        while ((read = await stream.ReadAsync(chunk, token).ConfigureAwait(false)) > 0)
        {
            if (buffer.Length + read > MaxResponseBytes)
            {
                return null;
            }

            buffer.Write(chunk, 0, read);
        }

        return buffer.ToArray();
    }

    private void Fail(string error)
    {
        Result = HttpRequestResult.ConnectionError;
        Error = error;
        _done = true;
    }
}
