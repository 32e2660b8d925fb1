/*
 * Accepts connections on a background task and serves each on a task of its own: read one request,
 * record it, ask Handler, write one response, close. The constructor already listens, so Port and
 * the addresses are valid as soon as it returns. Test and server threads share the request queue,
 * the Handler property and the stop token. A test usually sets Handler, runs its client, calls
 * WaitForRequests, inspects Requests and disposes the server, which cancels whatever is still
 * waiting.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace PocketParty.Testing;

/// <summary>
/// A tiny HTTP/1.1 server on 127.0.0.1 and a free port, for tests of the game's network clients. It records
/// every request exactly as it arrived (headers in order, chunked bodies joined) and answers through
/// <see cref="Handler"/>; a handler that returns null never answers, to test time-outs.
/// </summary>
public sealed class LoopbackHttpServer : IDisposable
{
    private readonly TcpListener listener;
    private readonly CancellationTokenSource stop = new();
    /// <summary>
    /// Filled by connection tasks that may run at the same time while the test reads it, hence a
    /// concurrent queue.
    /// </summary>
    private readonly ConcurrentQueue<RecordedRequest> requests = new();
    private readonly Task acceptLoop;

    public LoopbackHttpServer(Func<RecordedRequest, LoopbackResponse?>? handler = null)
    {
        Handler = handler ?? (_ => LoopbackResponse.Ok());
        // Port 0 lets the system pick a free port, so servers in parallel tests don't collide. The
        // number is known only after Start, which is why Port is read below it.
        listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        acceptLoop = Task.Run(AcceptAsync);
    }

    public int Port { get; }

    /// <summary>"http://127.0.0.1:port", no trailing slash.</summary>
    public string BaseAddress => $"http://127.0.0.1:{Port}";

    /// <summary>"127.0.0.1:port", for settings that take a host.</summary>
    public string HostAndPort => $"127.0.0.1:{Port}";

    /// <summary>
    /// Read anew for each request, so a test can swap it while the server runs. It is called on the
    /// connection's task, not the test's thread, and calls may overlap.
    /// </summary>
    public Func<RecordedRequest, LoopbackResponse?> Handler { get; set; }

    /// <summary>
    /// A copy made at each call; requests that arrive later don't appear in a list already taken.
    /// </summary>
    public IReadOnlyList<RecordedRequest> Requests => [.. requests];

    /// <summary>Waits (really) until at least <paramref name="count"/> requests have arrived.</summary>
    public bool WaitForRequests(int count, TimeSpan timeout)
    {
        // Uses real time, not a game's manual clock, because the requests come from real sockets.
        // The count is checked before the deadline, so a count of 0 succeeds even with no time
        // allowed.
        var deadline = DateTime.UtcNow + timeout;
        while (requests.Count < count)
        {
            if (DateTime.UtcNow > deadline)
            {
                return false;
            }

            Thread.Sleep(5);
        }

        return true;
    }

    public void Dispose()
    {
        // Cancelling first releases the pending accept and the connections held open without an
        // answer. The token source is disposed only after the accept loop had up to two seconds to
        // end, and a failure of that loop doesn't fail the test's clean-up.
        stop.Cancel();
        listener.Stop();
        try
        {
            acceptLoop.Wait(TimeSpan.FromSeconds(2));
        }
        catch (AggregateException)
        {
        }

        stop.Dispose();
    }

    private async Task AcceptAsync()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception ex) when (ex is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                // The normal way out: Dispose cancels the token and stops the listener, and either
                // one ends the pending accept with such an exception.
                return;
            }

            // Not awaited, so a slow or never answered request doesn't keep others from being
            // accepted.
            _ = Task.Run(() => ServeAsync(client));
        }
    }

    private async Task ServeAsync(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var request = await ReadRequestAsync(stream, stop.Token);
                // The client closed without sending anything, or sent an empty first line; such a
                // connection isn't recorded.
                if (request is null)
                {
                    return;
                }

                // Recorded before the handler runs, so requests that get no answer count too.
                // WaitForRequests can therefore return before the response has been sent.
                requests.Enqueue(request);
                var response = Handler(request);
                if (response is null)
                {
                    // Never answer: hold the connection until the server goes away.
                    await Task.Delay(Timeout.Infinite, stop.Token);
                    return;
                }

                // RawBody wins over Body when both are set. Content-Length below counts these
                // bytes, not characters: "é" is one character but two bytes.
                var body = response.RawBody ?? Encoding.UTF8.GetBytes(response.Body);
                // ExtraHeaders entries are whole header lines without a line ending, which is
                // added here. The last empty line ends the head, and "Connection: close" tells the
                // client that this connection serves one request only.
                var head = $"HTTP/1.1 {response.Status.ToString(CultureInfo.InvariantCulture)} {Reason(response.Status)}\r\n"
                    + $"Content-Type: {response.ContentType}\r\nContent-Length: {body.Length.ToString(CultureInfo.InvariantCulture)}\r\nConnection: close\r\n"
                    + string.Concat(response.ExtraHeaders.Select(h => h + "\r\n")) + "\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head), stop.Token);
                await stream.WriteAsync(body, stop.Token);
                await stream.FlushAsync(stop.Token);
            }
            catch (Exception ex) when (ex is OperationCanceledException or IOException or SocketException or ObjectDisposedException)
            {
            }
        }
    }

    /// <summary>
    /// Other codes get a filler phrase, as clients go by the number.
    /// </summary>
    private static string Reason(int status) => status switch
    {
        200 => "OK",
        404 => "Not Found",
        500 => "Internal Server Error",
        _ => "Status",
    };

    private static async Task<RecordedRequest?> ReadRequestAsync(NetworkStream stream, CancellationToken token)
    {
        var reader = new LineReader(stream);
        var requestLine = await reader.ReadLineAsync(token);
        if (string.IsNullOrEmpty(requestLine))
        {
            return null;
        }

        var parts = requestLine.Split(' ');
        var headers = new List<KeyValuePair<string, string>>();
        while (true)
        {
            var line = await reader.ReadLineAsync(token);
            if (string.IsNullOrEmpty(line))
            {
                break;
            }

            var colon = line.IndexOf(':', StringComparison.Ordinal);
            headers.Add(new KeyValuePair<string, string>(line[..colon], line[(colon + 1)..].Trim()));
        }

        var body = new MemoryStream();
        // Checked before Content-Length, so a chunked request is read by its chunk sizes even if
        // it also states a length.
        var chunked = headers.Exists(h => h.Key.Equals("Transfer-Encoding", StringComparison.OrdinalIgnoreCase) && h.Value.Contains("chunked", StringComparison.OrdinalIgnoreCase));
        if (chunked)
        {
            while (true)
            {
                var sizeLine = await reader.ReadLineAsync(token) ?? "0";
                // Chunk sizes are hexadecimal and may carry an extension after a semicolon:
                // "1A;x=y" means 26 bytes. A connection closed at this point reads as size 0 and
                // ends the body.
                var size = int.Parse(sizeLine.Split(';')[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                if (size == 0)
                {
                    // Trailer lines after the last chunk are read up to the empty line and
                    // dropped.
                    while (!string.IsNullOrEmpty(await reader.ReadLineAsync(token)))
                    {
                    }

                    break;
                }

                body.Write(await reader.ReadBytesAsync(size, token));
                // Consumes the line break after the chunk's data; left in place, it would be read
                // as an empty size line and fail to parse.
                await reader.ReadLineAsync(token);
            }
        }
        else
        {
            // Without such a header, Find returns a default pair whose Value is null, and the body
            // stays empty.
            var lengthHeader = headers.Find(h => h.Key.Equals("Content-Length", StringComparison.OrdinalIgnoreCase)).Value;
            if (lengthHeader is not null && int.TryParse(lengthHeader, CultureInfo.InvariantCulture, out var length) && length > 0)
            {
                body.Write(await reader.ReadBytesAsync(length, token));
            }
        }

        // Decoded only once all chunks are joined, so a character split between two chunks comes
        // out whole.
        return new RecordedRequest(parts[0], parts.Length > 1 ? parts[1] : "/", headers, Encoding.UTF8.GetString(body.ToArray()));
    }

    /// <summary>Reads CRLF lines and exact byte counts from a stream without losing what was read ahead.</summary>
    private sealed class LineReader(Stream stream)
    {
        private readonly byte[] buffer = new byte[8192];
        /// <summary>
        /// Bytes from start up to end are read but not yet used. Both read methods take from here
        /// first, so body bytes that arrived along with the headers aren't lost.
        /// </summary>
        private int start;
        private int end;

        public async Task<string?> ReadLineAsync(CancellationToken token)
        {
            var line = new MemoryStream();
            while (true)
            {
                if (start == end && !await FillAsync(token))
                {
                    // Null means the stream ended before any byte of a line, while an empty string
                    // is an empty line. A last line without a line break is still returned.
                    return line.Length == 0 ? null : Encoding.ASCII.GetString(line.ToArray());
                }

                var b = buffer[start++];
                if (b == '\n')
                {
                    var bytes = line.ToArray();
                    // Drops the carriage return if there is one, so lines ending in a bare line
                    // feed are accepted too.
                    var n = bytes.Length > 0 && bytes[^1] == '\r' ? bytes.Length - 1 : bytes.Length;
                    return Encoding.ASCII.GetString(bytes, 0, n);
                }

                line.WriteByte(b);
            }
        }

        public async Task<byte[]> ReadBytesAsync(int count, CancellationToken token)
        {
            var result = new byte[count];
            var got = 0;
            while (got < count)
            {
                if (start == end && !await FillAsync(token))
                {
                    throw new IOException("Connection closed inside a body.");
                }

                // Takes what is buffered, but no more than is still needed: with 100 bytes wanted
                // and 30 buffered it copies 30, refills and goes on. A count of 0 returns at once
                // without touching the stream.
                var n = Math.Min(count - got, end - start);
                Array.Copy(buffer, start, result, got, n);
                start += n;
                got += n;
            }

            return result;
        }

        private async Task<bool> FillAsync(CancellationToken token)
        {
            // Overwrites the buffer from its beginning, so it may be called only when start equals
            // end. A read of 0 bytes means the client has closed its side.
            start = 0;
            end = await stream.ReadAsync(buffer, token);
            return end > 0;
        }
    }
}
