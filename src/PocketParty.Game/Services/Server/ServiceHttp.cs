using System.Net;
using System.Text;

namespace PocketParty.Game.Services.Server;

/// <summary>
/// The one HTTP client of the game's services. Every request gets the same time-out, is tried once, and its
/// answer is read up to a size limit; the result is handed back on the game thread at the start of a frame, so
/// a slow server never holds a frame up. Certificates are checked as the platform checks them; redirects are not
/// followed.
/// </summary>
public sealed class ServiceHttp : IDisposable
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(5);

    private readonly HttpClient client;
    private readonly MainThreadQueue mainThread;
    private readonly CancellationTokenSource closing = new();
    private int started;

    private ServiceHttp(MainThreadQueue mainThread)
    {
        this.mainThread = mainThread;
        var handler = new SocketsHttpHandler
        {
            UseCookies = false,
            UseProxy = true,
            // A redirect would carry the "access-key" header to wherever it points; the maker's hosts answer directly.
            AllowAutoRedirect = false,
            AutomaticDecompression = DecompressionMethods.GZip | DecompressionMethods.Deflate,
        };
        client = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
    }

    /// <summary>The running game's client, made on first use; none until a request is sent.</summary>
    public static ServiceHttp Current
    {
        get
        {
            var ctx = EngineContext.Current;
            var http = ctx.Services.Get<ServiceHttp>();
            if (http is null)
            {
                http = new ServiceHttp(ctx.MainThread);
                ctx.Services.Set(http);
                ctx.Own(http);
            }

            return http;
        }
    }

    /// <summary>Requests started so far (tests check that an offline game sends none).</summary>
    public int RequestsStarted => Volatile.Read(ref started);

    /// <summary>Shorter only in tests; the game always uses <see cref="DefaultTimeout"/>.</summary>
    internal TimeSpan RequestTimeout { get; set; } = DefaultTimeout;

    public void Send(HttpRequestMessage request, int maxAnswerBytes, Action<WebRequestResult> onGameThread)
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(onGameThread);
        Interlocked.Increment(ref started);
        var timeout = RequestTimeout;
        _ = Task.Run(async () =>
        {
            var result = await RunAsync(request, maxAnswerBytes, timeout).ConfigureAwait(false);
            request.Dispose();
            mainThread.Post(() => onGameThread(result));
        });
    }

    public void Dispose()
    {
        // The token source stays undisposed: requests still on their way read its token.
        closing.Cancel();
        client.Dispose();
    }

    private async Task<WebRequestResult> RunAsync(HttpRequestMessage request, int maxAnswerBytes, TimeSpan timeout)
    {
        var result = new WebRequestResult { url = request.RequestUri?.OriginalString ?? string.Empty, method = request.Method.Method };
        try
        {
            using var cts = CancellationTokenSource.CreateLinkedTokenSource(closing.Token);
            cts.CancelAfter(timeout);
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cts.Token).ConfigureAwait(false);
            result.responseCode = (long)response.StatusCode;
            var body = await ReadLimitedAsync(response.Content, maxAnswerBytes, cts.Token).ConfigureAwait(false);
            if (body is null)
            {
                result.isNetworkError = true;
                result.error = $"Answer larger than {maxAnswerBytes} bytes";
                return result;
            }

            result.data = body;
            result.text = Encoding.UTF8.GetString(body);
            if (!response.IsSuccessStatusCode)
            {
                result.isHttpError = true;
                result.error = $"HTTP/1.1 {(int)response.StatusCode} {response.ReasonPhrase}";
            }
        }
        catch (OperationCanceledException)
        {
            result.isNetworkError = true;
            result.error = "Request timeout";
        }
        catch (ObjectDisposedException)
        {
            // The game shut down while the request was on its way; nobody waits for the answer.
            result.isNetworkError = true;
            result.error = "Client closed";
        }
        catch (Exception ex)
        {
            // Whatever the answer does (a corrupt gzip body, a broken connection, a protocol fault), the request
            // ends as a failed one and its callback runs: nothing escapes onto a worker thread.
            result.isNetworkError = true;
            result.error = $"{ex.GetType().Name}: {ex.Message}";
        }

        return result;
    }

    private static async Task<byte[]?> ReadLimitedAsync(HttpContent content, int maxBytes, CancellationToken token)
    {
        if (content.Headers.ContentLength is long declared && declared > maxBytes)
        {
            return null;
        }

        await using var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        while (true)
        {
            var n = await stream.ReadAsync(chunk, token).ConfigureAwait(false);
            if (n == 0)
            {
                return buffer.ToArray();
            }

            if (buffer.Length + n > maxBytes)
            {
                return null;
            }

            buffer.Write(chunk, 0, n);
        }
    }
}
