namespace PocketParty.Testing;

/// <summary>What the loopback server answers: a status, a body and its content type.</summary>
public sealed record LoopbackResponse(int Status, string Body, string ContentType = "text/plain")
{
    public static LoopbackResponse Ok(string body = "ok") => new(200, body);

    public static LoopbackResponse Bytes(byte[] body, string contentType) => new(200, string.Empty, contentType) { RawBody = body };

    public byte[]? RawBody { get; init; }

    /// <summary>Extra header lines ("Name: value").</summary>
    public string[] ExtraHeaders { get; init; } = [];
}
