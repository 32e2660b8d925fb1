namespace PocketParty.Game.Services.Server;

/// <summary>A finished request: its status, the error text (empty when none) and the buffered answer.</summary>
public sealed class WebRequestResult
{
    public string url = string.Empty;
    public string method = string.Empty;
    public long responseCode;
    public string error = string.Empty;
    public string text = string.Empty;
    public byte[] data = [];

    /// <summary>The request never got an answer: no connection, a time-out, or an answer too large to take.</summary>
    public bool isNetworkError;

    /// <summary>The server answered with a status of 400 or more.</summary>
    public bool isHttpError;
}
