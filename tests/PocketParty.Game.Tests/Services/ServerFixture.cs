using PocketParty.Game.Services;
using PocketParty.Game.Services.Server;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Services;

/// <summary>A game whose server settings point at a loopback server started for the test.</summary>
internal sealed class ServerFixture : IDisposable
{
    public const string AccessKey = "0a1b2c3d-4e5f-6789-abcd-ef0123456789";
    public const string LoggerKey = "Zq7LoggerKey0123456789abcdefXYZ9";

    public ServerFixture(Func<RecordedRequest, LoopbackResponse?>? handler = null, bool api = true, bool logger = true, TimeSpan? timeout = null, string environment = "", bool firstOpenSent = true)
    {
        Server = new LoopbackHttpServer(handler);
        Game = new HeadlessGame(boot: new GameBootOptions
        {
            ServiceSettings = new ServiceSettings
            {
                ApiAddress = api ? Server.BaseAddress : string.Empty,
                AccessKey = api ? AccessKey : string.Empty,
                LoggerAddress = logger ? Server.BaseAddress : string.Empty,
                LoggerKey = logger ? LoggerKey : string.Empty,
                ServerEnvironment = environment,
            },
        });

        // Set before the first frame, when the client's start sends its first requests.
        ServiceHttp.Current.RequestTimeout = timeout ?? TimeSpan.FromSeconds(5);

        // The game flow sends the first-open message at start; tests that count other messages start as a later run.
        if (firstOpenSent)
        {
            Game.Context.Preferences.SetInt(LogManager.FirstOpenKey, 1);
        }
    }

    public LoopbackHttpServer Server { get; }

    public HeadlessGame Game { get; }

    /// <summary>Steps frames (with real time passing for the HTTP work) until the condition holds.</summary>
    public bool Until(Func<bool> condition, double seconds = 5)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline)
            {
                return false;
            }

            Game.RunFrames(1);
            Thread.Sleep(2);
        }

        return true;
    }

    public bool UntilRequests(int n) => Until(() => Server.Requests.Count >= n);

    public bool UntilLog(string text) => Until(() => Game.Logs.Contains(text));

    public IReadOnlyList<RecordedRequest> LoggerRequests() => [.. Server.Requests.Where(r => r.Path == "/")];

    public void Dispose()
    {
        Game.Dispose();
        Server.Dispose();
    }
}
