/*
 * Starts a separate process that saves in a loop, kills it after a short random delay and checks
 * that the preferences file left behind still parses and that its game count has not gone back.
 * Four workers do this in parallel. Each has its own temporary directory, reused across its runs,
 * and its own last seen count. They share only the failure list, which they lock. A worker stops
 * at its first failure, and the test passes when the list is empty.
 */
using System.Diagnostics;
using System.Text.Json;
using PocketParty.Engine.Storage;
using PocketParty.Game.Core.Framework;
using PocketParty.Game.Core.Profile;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Core;

/// <summary>Kills a process that saves the record in a loop and checks the file after every kill.</summary>
public sealed class SaveKillTests
{
    /// <summary>
    /// Split evenly over the workers, 200 / 4 = 50 kills apiece. The division is whole, so a count
    /// that is not a multiple of Workers would lose the remainder.
    /// </summary>
    private const int Kills = 200;
    private const int Workers = 4;

    [Fact]
    public async Task The_preferences_file_is_readable_after_a_kill_at_any_moment()
    {
        var probe = Path.Combine(AppContext.BaseDirectory, "PocketParty.SaveLoop.dll");
        Assert.True(File.Exists(probe), $"missing {probe}");
        var failures = new List<string>();
        var tasks = Enumerable.Range(0, Workers).Select(w => Task.Run(() => Worker(probe, w, failures))).ToArray();
        await Task.WhenAll(tasks);
        Assert.Empty(failures);
    }

    private static void Worker(string probe, int worker, List<string> failures)
    {
        using var dir = new TempDirectory();
        // Fixed seeds (0, 31, 62, 93) give each worker its own repeatable delays, 0 to 39 ms.
        var random = new Random(worker * 31);
        var lastCount = 0;
        for (var i = 0; i < Kills / Workers; i++)
        {
            using var p = Process.Start(new ProcessStartInfo("dotnet")
            {
                ArgumentList = { "exec", probe, dir.Path },
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            })!;
            var ready = p.StandardOutput.ReadLineAsync();
            if (!ready.Wait(TimeSpan.FromSeconds(30)) || ready.Result != "ready")
            {
                lock (failures)
                {
                    failures.Add($"worker {worker} run {i}: the save loop did not start ({p.StandardError.ReadToEnd()})");
                }

                p.Kill(true);
                return;
            }

            Thread.Sleep(random.Next(0, 40));
            p.Kill(entireProcessTree: true);
            // The file is read only once the process has ended, so the check sees what the kill
            // left behind.
            p.WaitForExit();

            var error = Check(Path.Combine(dir.Path, "prefs.json"), ref lastCount);
            if (error is not null)
            {
                lock (failures)
                {
                    failures.Add($"worker {worker} kill {i}: {error}");
                }

                return;
            }
        }
    }

    /// <summary>The file must hold a whole record, at least as new as the one seen before the last start.</summary>
    private static string? Check(string path, ref int lastCount)
    {
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            var text = doc.RootElement.GetProperty(StringsSafeAccess.PREF_USER_DATA).GetString()!;
            var record = RecordJson.Deserialize<UserData>(text)!;
            // An equal count passes, because a kill can land before anything newer is saved.
            if (record.countGamePlayed < lastCount)
            {
                return $"went back from {lastCount} to {record.countGamePlayed}";
            }

            lastCount = record.countGamePlayed;
            return null;
        }
        catch (Exception ex)
        {
            return $"unreadable: {ex.Message}";
        }
    }
}
