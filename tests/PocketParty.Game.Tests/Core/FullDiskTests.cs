/*
 * Plays a round while the save directory sits on a 2 MB tmpfs that has been filled up, then frees
 * the space and checks that the coins reach the disk. The order matters: mount, fill, start the
 * game, play, free the space, wait for a save, restart.
 */
using System.Diagnostics;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Screens.Common;
using PocketParty.Testing;
using PocketParty.Testing.Rounds;

namespace PocketParty.Game.Tests.Core;

/// <summary>The game on a really full file system: it plays, says once that it cannot save, and saves when it can.</summary>
[Collection(GameCollection.Name)]
public sealed class FullDiskTests
{
    [SkippableFact]
    public void A_round_played_on_a_full_disk_is_saved_once_space_is_freed()
    {
        using var dir = new TempDirectory();
        var mount = Path.Combine(dir.Path, "small");
        Directory.CreateDirectory(mount);
        // Skipping happens before the try block, so the unmount runs only after a successful
        // mount.
        Skip.IfNot(Run("mount", $"-t tmpfs -o size=2m tmpfs {mount}"), "Mounting a small file system needs root (CI runs as root); skipped here.");
        try
        {
            var data = Path.Combine(mount, "data");
            Directory.CreateDirectory(data);
            var filler = Path.Combine(mount, "filler");
            Fill(filler);

            // Declared inside the try block, so the game is disposed before the finally block
            // unmounts its data directory.
            using var game = new HeadlessGame(dataDirectory: data);
            var driver = new RoundDriver(game, seed: 3);
            driver.Start(MinigameId.Hurdle);
            driver.PlayToEnd(new IdlePolicy());
            driver.LeaveEndScreen(playAgain: false);
            var coins = Currency.GetCurrencyAmount(CurrencyType.Coin);
            Assert.True(coins > 0, "the round paid nothing");
            Assert.True(game.Context.Preferences.SavesFailing);
            var notice = GameObject.Find(SaveProblemNotice.ObjectName)!.GetComponent<SaveProblemNotice>()!;
            Assert.Equal(1, notice.TimesShown);

            File.Delete(filler);
            // The wait is bounded in real time, and the short sleeps let the clock move on between
            // frames.
            var deadline = DateTime.UtcNow.AddSeconds(15);
            while (game.Context.Preferences.SavesFailing && DateTime.UtcNow < deadline)
            {
                game.RunFrames(1);
                Thread.Sleep(20);
            }

            Assert.False(game.Context.Preferences.SavesFailing);
            game.Restart();
            // After a restart the amount has to come from what was saved.
            Assert.Equal(coins, Currency.GetCurrencyAmount(CurrencyType.Coin));
        }
        finally
        {
            // With -l the mount is detached at once even if something still holds it open.
            Run("umount", $"-l {mount}");
        }
    }

    /// <summary>Writes until the file system has no room left.</summary>
    private static void Fill(string path)
    {
        // A buffer size of 1 turns off FileStream's own buffering, so a full disk shows up as an
        // IOException in Write.
        using var fs = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, 1);
        var block = new byte[4096];
        try
        {
            while (true)
            {
                fs.Write(block);
            }
        }
        catch (IOException)
        {
            // Full.
        }
    }

    /// <summary>
    /// Gives false both for a failing command and for a program that cannot be started.
    /// </summary>
    private static bool Run(string file, string args)
    {
        try
        {
            using var p = Process.Start(new ProcessStartInfo(file, args) { RedirectStandardError = true, RedirectStandardOutput = true });
            p!.WaitForExit(10_000);
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
