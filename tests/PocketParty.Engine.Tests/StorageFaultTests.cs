/*
 * Puts the log sink, the preferences store and the data folder lock through disk failures. The log
 * test uses an in-memory stream that can refuse writes; the others use real files in a temporary
 * folder. The failure tests share one pattern: break the disk, keep writing, check that the caller
 * is not disturbed, then repair it and check that the newest data arrives. Damaged or unusable
 * files are checked by what is kept, renamed or refused.
 */
using System.Text;
using PocketParty.Engine.Diagnostics;
using PocketParty.Engine.Storage;
using PocketParty.Testing;

namespace PocketParty.Engine.Tests;

/// <summary>What the disk can do to the save and the log: refuse writes, hold damaged files, be shared by two copies.</summary>
[Collection(EngineCollection.Name)]
public sealed class StorageFaultTests
{
    /// <summary>A stream that refuses every write while <see cref="Full"/> is set, like a file on a full disk.</summary>
    private sealed class FullDiskStream : MemoryStream
    {
        /// <summary>
        /// Can be flipped while the stream is in use, which lets one test cover both the full disk
        /// and its recovery.
        /// </summary>
        public bool Full { get; set; }

        public override void Write(byte[] buffer, int offset, int count)
        {
            if (Full)
            {
                throw new IOException("No space left on device");
            }

            base.Write(buffer, offset, count);
        }
    }

    [Fact]
    public void A_log_on_a_full_disk_never_throws_keeps_its_newest_lines_and_writes_them_once_the_disk_takes_them()
    {
        var disk = new FullDiskStream { Full = true };
        var logger = new Logger();
        // RetryAtOnce lets the first flush after the disk recovers write straight away, so the
        // test need not wait.
        var sink = new FileLogSink(disk, "full.log") { RetryAtOnce = true };
        logger.AddSink(sink);

        // Errors flush at once, and the end of every frame flushes: none of it may throw.
        logger.Write(LogLevel.Error, "first refused line");
        for (var i = 0; i < 20_000; i++)
        {
            // The numbered lines add up to about a million characters, enough to overflow the
            // pending buffer and force old lines out.
            logger.Write(LogLevel.Info, $"line {i} of a long run while the disk is full");
            logger.Flush();
        }

        Assert.True(sink.IsFailing);
        Assert.Equal(0, disk.Length);

        disk.Full = false;
        logger.Write(LogLevel.Info, "the disk has room again");
        logger.Flush();

        Assert.False(sink.IsFailing);
        var text = Encoding.UTF8.GetString(disk.ToArray());
        Assert.Contains("log lines lost while the disk was full", text);
        // The last line of the run survives, which shows that the oldest lines are dropped rather
        // than the newest.
        Assert.Contains("line 19999 of a long run", text);
        Assert.EndsWith("the disk has room again\n", text);
        // Twice the pending limit leaves room for the note about lost lines and the final message.
        Assert.True(text.Length < FileLogSink.MaxPendingChars * 2, "the buffer is bounded while the disk is full");
    }

    [Fact]
    public void A_save_the_disk_refuses_stays_in_memory_never_holds_a_flush_and_is_written_once_the_disk_allows()
    {
        using var dir = new TempDirectory();
        var folder = Path.Combine(dir.Path, "data");
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, "prefs.json");
        var logs = new MemoryLogSink();
        using var host = new Hosting.HeadlessHost(new EngineOptions { DataDirectory = dir.Path, LogToConsole = false, LogToFile = false });
        host.Context.Logger.AddSink(logs);
        // A short retry delay keeps the wait for the background save brief.
        using var prefs = new FilePreferences(path) { RetryDelay = TimeSpan.FromMilliseconds(20) };
        prefs.SetInt("coins", 10);
        prefs.Flush();

        // The folder turns into something no file can be written in: every save is refused.
        Directory.Delete(folder, recursive: true);
        // A file now sits where the folder was, so prefs.json cannot be created beneath it.
        File.WriteAllText(folder, "in the way");
        for (var i = 1; i <= 30; i++)
        {
            // Values run from 11 to 40, so 40 is the one that must survive in memory and later
            // reach the disk.
            prefs.SetInt("coins", 10 + i);
            prefs.Flush();
        }

        Assert.True(prefs.SavesFailing);
        Assert.Equal(40, prefs.GetInt("coins"));
        // Thirty refused saves give a single error entry, so a lasting fault does not flood the
        // log.
        Assert.Single(logs.Entries, e => e.Level == LogLevel.Error && e.Text.Contains("could not be saved"));

        // Room again: the newest record reaches the disk without any further change.
        File.Delete(folder);
        Directory.CreateDirectory(folder);
        var deadline = DateTime.UtcNow.AddSeconds(10);
        // Nothing is set or flushed here; only the store's own retry can end the failing state.
        while (prefs.SavesFailing && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(10);
        }

        Assert.False(prefs.SavesFailing);
        Assert.Contains("\"coins\": 40", File.ReadAllText(path));
        // A leftover .tmp file would mean that the save had not been finished.
        Assert.False(File.Exists(path + ".tmp"));
    }

    /// <summary>
    /// Covers repeated keys, bytes that are not valid UTF-8 and a text cut off midway. In each case
    /// the whole file is rejected, not just the bad entry.
    /// </summary>
    [Theory]
    [InlineData("{\"sc_remote_config\":\"a\",\"sc_remote_config\":\"b\"}")]
    [InlineData("{\"a\":1,\"a\":2}")]
    [InlineData("\u00ff\u00fe{\"a\":1}")]
    [InlineData("{\"a\":")]
    public void Any_unreadable_preferences_file_is_set_aside_whole_and_the_store_starts_empty(string content)
    {
        using var dir = new TempDirectory();
        var path = dir.File("prefs.json");
        // Latin-1 writes one byte per character, so the two leading characters of the third case
        // land as the raw bytes FF and FE.
        File.WriteAllText(path, content, Encoding.Latin1);
        using var host = new Hosting.HeadlessHost(new EngineOptions { DataDirectory = dir.Path, LogToConsole = false, LogToFile = false });

        using var prefs = new FilePreferences(path, () => new DateTime(2026, 3, 4, 5, 6, 7));

        Assert.False(prefs.HasKey("a"));
        Assert.False(prefs.HasKey("sc_remote_config"));
        // The suffix comes from the injected clock: 4 March 2026, 05:06:07 becomes
        // 20260304-050607.
        Assert.True(File.Exists(path + ".unreadable-20260304-050607"));
    }

    [Fact]
    public void A_key_holding_an_object_keeps_its_text_instead_of_being_dropped()
    {
        using var dir = new TempDirectory();
        var path = dir.File("prefs.json");
        File.WriteAllText(path, "{\"PREF_USER_DATA\":{\"countGamePlayed\":7},\"flag\":true,\"n\":3}");
        using var host = new Hosting.HeadlessHost(new EngineOptions { DataDirectory = dir.Path, LogToConsole = false, LogToFile = false });

        using (var prefs = new FilePreferences(path))
        {
            Assert.Equal("{\"countGamePlayed\":7}", prefs.GetString("PREF_USER_DATA"));
            Assert.Equal("true", prefs.GetString("flag"));
            Assert.Equal(3, prefs.GetInt("n"));
            // Changing another key makes the store rewrite the file, so the object's text has to
            // survive a save as well as a load.
            prefs.SetInt("n", 4);
            prefs.Flush();
        }

        using var again = new FilePreferences(path);
        // The object must come back as the same text, not wrapped or escaped a second time.
        Assert.Equal("{\"countGamePlayed\":7}", again.GetString("PREF_USER_DATA"));
    }

    [Fact]
    public void One_copy_owns_a_data_folder_and_a_second_is_refused_until_the_first_lets_go()
    {
        using var dir = new TempDirectory();
        var folder = Path.Combine(dir.Path, "data");

        using (var first = DataFolderLock.Acquire(folder))
        {
            Assert.True(first.IsHeld);
            // The lock refuses a second holder even within the same process, which lets one test
            // play both copies.
            var refused = Assert.Throws<DataFolderException>(() => DataFolderLock.Acquire(folder));
            Assert.Equal(DataFolderLock.InUseExitCode, refused.ExitCode);
            Assert.Contains("already running", refused.Message);
        }

        // Leaving the using block released the first lock, so the same folder can be taken again.
        using var second = DataFolderLock.Acquire(folder);
        Assert.True(second.IsHeld);
    }

    [Fact]
    public void A_data_folder_that_is_a_file_or_too_long_a_path_is_refused_with_a_message()
    {
        using var dir = new TempDirectory();
        var file = dir.File("not-a-folder");
        File.WriteAllText(file, "x");
        // A single name of 5000 characters is beyond what common file systems accept, so the
        // folder cannot be created.
        var tooLong = Path.Combine(dir.Path, new string('a', 300), new string('b', 5000));

        foreach (var bad in new[] { file, tooLong })
        {
            var ex = Assert.Throws<DataFolderException>(() => DataFolderLock.Acquire(bad));
            // This exit code belongs to an unusable folder, while a folder already in use has its
            // own.
            Assert.Equal(DataFolderLock.UnusableExitCode, ex.ExitCode);
            Assert.Contains("POCKETPARTY_DATA_DIR", ex.Message);
        }
    }
}
