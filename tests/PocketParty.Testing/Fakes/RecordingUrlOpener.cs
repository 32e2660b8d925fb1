using PocketParty.Engine.Sdk.Browser;

namespace PocketParty.Testing.Fakes;

/// <summary>Opens nothing; remembers the addresses it was asked to open and applies the same http/https rule.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    public List<string> Opened { get; } = [];

    public bool Open(string url)
    {
        if (!SafeUrl.TryParseWeb(url, out _))
        {
            return false;
        }

        Opened.Add(url);
        return true;
    }
}
