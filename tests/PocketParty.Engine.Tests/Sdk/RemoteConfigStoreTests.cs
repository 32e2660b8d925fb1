using PocketParty.Engine.Sdk.Browser;
using PocketParty.Engine.Sdk.RemoteConfig;
using PocketParty.Testing;
using PocketParty.Testing.Fakes;

namespace PocketParty.Engine.Tests.Sdk;

[Collection(EngineCollection.Name)]
public sealed class RemoteConfigStoreTests : IDisposable
{
    private readonly EngineFixture engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Fetched_values_stay_apart_until_activation_and_answers_arrive_on_a_later_frame()
    {
        var remote = new ScriptedRemoteConfig();
        remote.Bind(engine.Context.MainThread);
        var defaultsAccepted = false;
        remote.SetDefaults(new Dictionary<string, object> { ["Inter_Time_Cap"] = 30 }, () => defaultsAccepted = true);
        Assert.False(defaultsAccepted);
        engine.Frames(1);
        Assert.True(defaultsAccepted);

        remote.SucceedWith(new() { ["Inter_Time_Cap"] = "45.9" });
        RemoteFetchTaskState? state = null;
        remote.Fetch(TimeSpan.Zero, s => state = s);
        engine.Frames(1);
        Assert.Equal(RemoteFetchTaskState.Completed, state);
        // The fetch has succeeded, but GetValue still gives the default until Activate. The
        // integer 30 comes back as the text "30".
        Assert.Equal(new RemoteConfigValue("30", RemoteValueSource.Default), remote.GetValue("Inter_Time_Cap"));

        bool? changed = null;
        remote.Activate(c => changed = c);
        engine.Frames(1);
        Assert.True(changed);
        Assert.Equal(45.9, remote.GetValue("Inter_Time_Cap").DoubleValue);
        // A key with neither a default nor an activated value gives a Static source and zero, not
        // an exception.
        Assert.Equal(RemoteValueSource.Static, remote.GetValue("missing").Source);
        Assert.Equal(0.0, remote.GetValue("missing").DoubleValue);
    }

    [Fact]
    public void An_unbound_stand_in_is_a_wiring_mistake()
    {
        var remote = new ScriptedRemoteConfig();
        // Without Bind there is no main thread to answer on, so the call itself throws.
        Assert.Throws<InvalidOperationException>(() => remote.Activate(_ => { }));
    }

    [Fact]
    public void The_desktop_simulation_fails_offline_without_a_file_and_reads_one_when_present()
    {
        var path = Path.Combine(engine.Folder, "remote_config.json");
        var remote = new DesktopRemoteConfig(path);
        remote.Bind(engine.Context.MainThread);
        RemoteFetchTaskState? state = null;
        remote.Fetch(TimeSpan.Zero, s => state = s);
        // If the stepped 5 s pass without an answer, SpinUntil goes on in real time, so the test
        // does not depend on how fast frames run.
        Assert.True(engine.Host.RunUntil(() => state is not null, 5f) || SpinUntil(() => state is not null));
        Assert.Equal(RemoteFetchTaskState.Faulted, state);
        Assert.Equal(RemoteLastFetchStatus.Failure, remote.Info.LastFetchStatus);

        File.WriteAllText(path, """{"Inter_Time_Cap": 45, "Name": "x"}""");
        state = null;
        remote.Fetch(TimeSpan.Zero, s => state = s);
        Assert.True(SpinUntil(() => state is not null));
        Assert.Equal(RemoteFetchTaskState.Completed, state);
        // The JSON number is kept as text, and Fetched shows it without an Activate call.
        Assert.Equal("45", remote.Fetched!["Inter_Time_Cap"]);
    }

    /// <summary>
    /// An address needs both an absolute form and an http or https scheme. A bare "example.com"
    /// fails because it has no scheme, while a local address with port and query passes.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/a", true)]
    [InlineData("http://127.0.0.1:8080/x?y=1", true)]
    [InlineData("market://details?id=com.x", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("; rm -rf /", false)]
    [InlineData("", false)]
    [InlineData("example.com", false)]
    public void Only_absolute_http_and_https_addresses_are_web_addresses(string text, bool ok)
        => Assert.Equal(ok, SafeUrl.TryParseWeb(text, out _));

    /// <summary>
    /// Steps frames so queued answers are delivered, and sleeps between them to give other threads
    /// real time. It gives up after 5 s, and the final check of the condition decides the result.
    /// </summary>
    private bool SpinUntil(Func<bool> condition)
    {
        var deadline = DateTime.UtcNow.AddSeconds(5);
        while (!condition() && DateTime.UtcNow < deadline)
        {
            engine.Frames(1);
            Thread.Sleep(5);
        }

        return condition();
    }
}
