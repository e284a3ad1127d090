/*
 * Tests HttpRequest without a network by giving it an HttpClient whose StubHandler answers from a
 * delegate. Most tests build a request, block on Wait and then compare result, response code,
 * error and body. The routine test instead ticks an EngineLoop by hand and holds the reply back
 * with a gate, to see who is still waiting and on which thread an await resumes. UnannouncedStream
 * supplies bodies of unknown length for the size limit tests.
 */
using System.Collections;
using System.Net;
using Engine.Scenes;
using Engine.Tasks;
using Engine.Time;

namespace Engine.Tests.Tasks;

public sealed class HttpRequestTests
{
    private static HttpClient Client(Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>> answer) => new(new StubHandler(answer));

    private static Task<HttpResponseMessage> Answer(HttpStatusCode code, string body = "") =>
        Task.FromResult(new HttpResponseMessage(code) { Content = new StringContent(body) });

    [Theory]
    [InlineData(200, HttpRequestResult.Success)]
    [InlineData(404, HttpRequestResult.ProtocolError)]
    [InlineData(500, HttpRequestResult.ProtocolError)]
    public void A_response_sets_code_body_and_result(int code, HttpRequestResult expected)
    {
        var client = Client((_, _) => Answer((HttpStatusCode)code, "hello"));
        using var request = HttpRequest.Get("https://example.test/info", client: client).SetHeader("Authorization", "Bearer x");
        Assert.False(request.IsDone);
        // Send was not called, so Wait has to start the request as well as block until it ends.
        Assert.True(request.Wait(TimeSpan.FromSeconds(10)));
        Assert.True(request.IsDone);
        Assert.Equal(expected, request.Result);
        Assert.Equal(code, request.ResponseCode);
        // The body is kept for error codes too, so a caller can read what the server said about a
        // 404 or 500.
        Assert.Equal("hello", request.Text);
        Assert.Equal(expected == HttpRequestResult.Success, request.Error is null);
    }

    [Fact]
    public void Refused_timed_out_and_malformed_requests_end_as_connection_errors()
    {
        // This handler throws directly instead of returning a failed task, and the request must
        // turn that into a result all the same.
        var refused = HttpRequest.Get("https://example.test/", client: Client((_, _) => throw new HttpRequestException("refused")));
        var slow = HttpRequest.Get(
            "https://example.test/",
            TimeSpan.FromMilliseconds(50),
            Client(async (_, token) =>
            {
                // The endless delay can end only through its token, so the reply below is never
                // produced and the 50 ms timeout decides the outcome.
                await Task.Delay(Timeout.Infinite, token);
                return new HttpResponseMessage(HttpStatusCode.OK);
            }));
        var malformed = HttpRequest.Get("not a url");
        // The address is well formed, but its scheme is not one for HTTP, so it must fail like the
        // malformed one.
        var file = HttpRequest.Get("file:///etc/passwd");

        foreach (var request in new[] { refused, slow, malformed, file })
        {
            Assert.True(request.Wait(TimeSpan.FromSeconds(10)));
            Assert.Equal(HttpRequestResult.ConnectionError, request.Result);
            // The code stays 0 because no response arrived, which sets these failures apart from a
            // 404 or 500.
            Assert.Equal(0, request.ResponseCode);
            Assert.False(string.IsNullOrEmpty(request.Error));
        }

        Assert.Equal("Request timeout", slow.Error);
    }

    [Fact]
    public void A_routine_waits_for_the_request_and_an_await_comes_back_on_the_loop()
    {
        var loop = new EngineLoop();
        // Holds the reply until the test releases it, so the routine can be seen waiting over
        // several frames.
        var gate = new TaskCompletionSource();
        var client = Client(async (_, _) =>
        {
            await gate.Task;
            return new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent("ok") };
        });
        var runner = new SceneObject(loop, "runner").AddComponent<RoutineRunner>();
        var request = HttpRequest.Get("https://example.test/", client: client).Send();
        string? inRoutine = null;
        int? awaitThread = null;

        IEnumerator Fetch()
        {
            yield return request;
            inRoutine = request.Text;
        }

        async Task Await()
        {
            await request;
            awaitThread = Environment.CurrentManagedThreadId;
        }

        runner.StartRoutine(Fetch());
        Task? awaiting = null;
        var starter = runner.SceneObject.AddComponent<Scenes.Recorder>();
        starter.OnUpdateAction = r =>
        {
            // The await begins during an update, where the loop's context is in force, so that it
            // comes back to the loop. Clearing the action afterwards keeps it to one start.
            awaiting = Await();
            r.OnUpdateAction = null;
        };
        loop.RunFrames(3);
        // Three frames have passed with the gate closed, so the routine must still be held at its
        // yield.
        Assert.Null(inRoutine);

        gate.SetResult();
        var limit = DateTime.UtcNow.AddSeconds(10);
        // The reply may be finished on another thread, and both waiters need a tick to go on. The
        // loop therefore keeps ticking until both are done or ten seconds have passed.
        while ((inRoutine is null || awaiting is not { IsCompleted: true }) && DateTime.UtcNow < limit)
        {
            Thread.Sleep(1);
            loop.Tick(1f / 60f);
        }

        Assert.Equal("ok", inRoutine);
        Assert.Equal(Environment.CurrentManagedThreadId, awaitThread);
    }

    /// <summary>
    /// The limit is inclusive: 16 bytes pass at a limit of 16 and 17 do not, whether or not the
    /// length is known in advance. The last row shows that a limit of 0 does not mean unlimited,
    /// since a body one byte above the default maximum is refused.
    /// </summary>
    [Theory]
    [InlineData(16, 16, true, HttpRequestResult.Success)]
    [InlineData(16, 17, true, HttpRequestResult.ResponseTooLarge)]
    [InlineData(16, 17, false, HttpRequestResult.ResponseTooLarge)]
    [InlineData(0, HttpRequest.DefaultMaxResponseBytes + 1, false, HttpRequestResult.ResponseTooLarge)]
    public void A_body_past_the_size_limit_fails_the_request_and_keeps_nothing(int limit, int size, bool announced, HttpRequestResult expected)
    {
        var client = Client((_, _) =>
        {
            // Without an announced length the body arrives as a stream of unknown size, as a chunked reply does.
            HttpContent content = announced ? new ByteArrayContent(new byte[size]) : new StreamContent(new UnannouncedStream(size));
            return Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = content });
        });
        using var request = HttpRequest.Get("https://example.test/config", client: client).SetMaxResponseBytes(limit);

        Assert.True(request.Wait(TimeSpan.FromSeconds(10)));
        Assert.Equal(expected, request.Result);
        // A body that is too large leaves no data at all, not the part that was read before the
        // limit was hit.
        Assert.Equal(expected == HttpRequestResult.Success ? size : 0, request.Data.Length);
        Assert.Equal(expected == HttpRequestResult.Success, request.Error is null);
    }

    /// <summary>
    /// Yields the given number of zero bytes and cannot seek. That is what keeps StreamContent from
    /// working out a length and announcing it in a header.
    /// </summary>
    private sealed class UnannouncedStream(int length) : Stream
    {
        private int _left = length;

        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

        public override int Read(byte[] buffer, int offset, int count)
        {
            // Returns 0 once nothing is left, which tells the caller that the stream has ended.
            // With 17 bytes and a buffer of 10, the reads give 10, 7 and 0.
            var n = Math.Min(count, _left);
            Array.Clear(buffer, offset, n);
            _left -= n;
            return n;
        }

        public override void Flush() { }
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }

    /// <summary>
    /// Takes the place of the network layer. The cancellation token is passed on to the delegate,
    /// which the timeout test relies on to end its endless delay.
    /// </summary>
    private sealed class StubHandler(Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>> answer) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) => answer(request, cancellationToken);
    }
}
