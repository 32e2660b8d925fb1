using System.Text.Json;
using PocketParty.Engine.Sdk.Analytics;
using PocketParty.Testing;

namespace PocketParty.Engine.Tests.Sdk;

public sealed class DesktopAnalyticsTests
{
    [Fact]
    public void Events_are_json_lines_with_typed_parameters_and_nothing_is_written_while_collection_is_off()
    {
        using var dir = new TempDirectory();
        var path = dir.File("analytics.jsonl");
        var analytics = new DesktopAnalytics(path, () => new DateTime(2026, 1, 5, 12, 0, 0));
        analytics.LogEvent("dropped");
        // Not even an empty file may appear before collection is enabled.
        Assert.False(File.Exists(path));

        analytics.SetCollectionEnabled(true);
        // The quotes inside the text value would break the line unless they were escaped, so
        // reading it back proves the escaping.
        analytics.LogEvent("open_no_coin", AnalyticsParameter.Of("count", 3L), AnalyticsParameter.Of("value", 0.5), AnalyticsParameter.Of("where", "Shop \"x\""));
        analytics.LogEvent("inters_10");

        var lines = File.ReadAllLines(path);
        // Two lines, not three: the event logged while collection was off is dropped, not queued
        // for later.
        Assert.Equal(2, lines.Length);
        using var doc = JsonDocument.Parse(lines[0]);
        Assert.Equal("open_no_coin", doc.RootElement.GetProperty("event").GetString());
        var p = doc.RootElement.GetProperty("parameters");
        Assert.Equal(3, p.GetProperty("count").GetInt64());
        Assert.Equal(0.5, p.GetProperty("value").GetDouble());
        Assert.Equal("Shop \"x\"", p.GetProperty("where").GetString());
    }

    [Fact]
    public void The_dependency_check_answers_off_the_calling_thread()
    {
        var analytics = new DesktopAnalytics(Path.Combine(Path.GetTempPath(), "unused.jsonl"), () => DateTime.Now);
        var caller = Environment.CurrentManagedThreadId;
        using var answered = new ManualResetEventSlim();
        var thread = 0;
        analytics.CheckDependencies(s =>
        {
            thread = Environment.CurrentManagedThreadId;
            answered.Set();
        });
        // The caller blocks here, so an answer that needed this thread would time out. The thread
        // id is stored before Set, so it is ready once Wait returns.
        Assert.True(answered.Wait(TimeSpan.FromSeconds(5)));
        Assert.NotEqual(caller, thread);
    }
}
