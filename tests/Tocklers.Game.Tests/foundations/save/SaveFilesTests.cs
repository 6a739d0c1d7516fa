/*
 * Drives SaveFiles against real files in the game's data folder, with disks that fail, refuse or
 * stick at chosen points. A write goes through a temporary file and keeps the state before as a
 * backup; a read that meets damage puts the file aside under an .unread number and turns to what
 * is left. Files makes a new object on each use, which stands for a fresh start, so a test that
 * needs what Read remembered must hold on to one object.
 */
using MessagePack;

namespace Tocklers.Game.Tests;

public sealed class SaveFilesTests : IDisposable
{
    /// <summary>
    /// Disk steps of a write over an existing save, as FailingDisk counts them. Its Write takes
    /// two, so a budget of 1 leaves a torn temporary file.
    /// </summary>
    private const int StepsOfAWrite = 4;

    private readonly GameDriver _game = TestGame.Bare();

    private SaveFiles Files => On(new SaveDisk());

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Whichever_steps_of_a_write_and_of_its_retry_fail_the_next_start_has_a_whole_state()
    {
        for (int first = 0; first <= StepsOfAWrite; first++)
        {
            // Goes one step further than the outer loop, since the leftovers of a failed write may
            // cost the retry an extra step.
            for (int retry = 0; retry <= StepsOfAWrite + 1; retry++)
            {
                Files.Write(SaveWithGems(1));

                bool firstWritten = TryWrite(gems: 2, first);
                bool retryWritten = TryWrite(gems: 3, retry);

                Assert.Equal(first == StepsOfAWrite, firstWritten);
                // A write that reported success must not be lost, which sets the lower bound. A
                // failed one may still be read back, because its temporary file can be whole: with
                // first = 2 and retry = 0 the bound is 1, yet reading 2 is fine.
                Assert.InRange(Files.Read()!.hc, retryWritten ? 3 : firstWritten ? 2 : 1, 3);
            }
        }
    }

    [Fact]
    public void A_temporary_file_left_alone_is_the_save_even_if_it_cannot_be_renamed()
    {
        _game.ExpectError("Recovery move failed");
        File.WriteAllBytes(Files.TempPath, SaveWithGems(5));

        // The rename fails here, yet the state must be returned from where it lies; the next
        // start, on a working disk, finishes the move.
        Assert.Equal(5, On(new ReadOnlyDisk()).Read()!.hc);
        Assert.False(File.Exists(Files.SavePath));

        Assert.Equal(5, Files.Read()!.hc);
        Assert.True(File.Exists(Files.SavePath));
    }

    [Fact]
    public void A_truncated_or_random_file_is_never_fatal_and_is_kept_aside()
    {
        _game.ExpectError("Failed to load save");
        byte[] whole = SaveWithGems(5);
        for (int length = 0; length < whole.Length; length++)
        {
            File.WriteAllBytes(Files.SavePath, whole[..length]);

            Assert.Null(Files.Read());
            // Each unreadable file gets the next number: length 0 goes to .unread1, length 1 to
            // .unread2.
            Assert.Equal(whole[..length], File.ReadAllBytes($"{Files.SavePath}.unread{length + 1}"));
        }

        var random = new Random(1);
        for (int attempt = 0; attempt < 200; attempt++)
        {
            byte[] noise = [.. whole];
            // Noise starts at a random offset, so the head of the file can stay valid and lead the
            // reader further in. The fixed seed keeps a failure repeatable.
            random.NextBytes(noise.AsSpan(random.Next(noise.Length)));
            File.WriteAllBytes(Files.SavePath, noise);

            // Noise may still decode into a state; its collections must not be null then.
            Assert.True(Files.Read() is null or { charPwr: not null, bxs: not null });
        }
    }

    [Fact]
    public void A_save_that_was_locked_at_start_is_moved_aside_before_anything_replaces_it()
    {
        _game.ExpectError("Failed to load save");
        Files.Write(SaveWithGems(5));
        var disk = new FailingDisk(stepsLeft: 0);
        SaveFiles files = On(disk);
        // With no steps left the file can be neither read nor moved, so putting it aside falls to
        // the next Write. That must be on the same object, the one whose Read failed.
        Assert.Null(files.Read());

        disk.StepsLeft = int.MaxValue;
        files.Write(SaveWithGems(0));

        Assert.Equal(SaveWithGems(5), File.ReadAllBytes(files.SavePath + ".unread1"));
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("emptied")]
    [InlineData("random")]
    public void A_damaged_save_carries_on_from_the_state_before_and_is_kept_aside(string damage)
    {
        _game.ExpectError("Failed to load save");
        Files.Write(SaveWithGems(4));
        Files.Write(SaveWithGems(5));
        byte[] whole = File.ReadAllBytes(Files.SavePath);
        byte[] damaged = damage switch
        {
            "truncated" => whole[..(whole.Length - 3)],
            "emptied" => [],
            _ => [.. Enumerable.Range(0, whole.Length).Select(index => (byte)(index * 37 % 251 + 1))],
        };
        File.WriteAllBytes(Files.SavePath, damaged);

        // One object is kept, since the recovery details belong to the Read that found the damage.
        SaveFiles files = Files;
        Assert.Equal(4, files.Read()!.hc);
        Assert.True(files.RecoveredFromCopy);
        Assert.Equal(files.SavePath + ".unread1", files.DamagedFilePath);
        Assert.Equal(damaged, File.ReadAllBytes(files.DamagedFilePath!));

        files.Write(SaveWithGems(6));
        // The backup still holds 4: the damaged file was put aside and did not take the backup's
        // place.
        Assert.Equal((6, 4), (Files.Read()!.hc, GemsIn(Files.BackupPath)));
    }

    [Fact]
    public void A_write_torn_beside_a_damaged_save_is_passed_over_and_the_state_before_is_kept()
    {
        _game.ExpectError("Failed to load save");
        Files.Write(SaveWithGems(4));
        Files.Write(SaveWithGems(5));
        // 0xdc opens a MessagePack array but lacks the length that must follow, and nine bytes are
        // only the head of a save. Neither file can be read, so the backup has to serve.
        File.WriteAllBytes(Files.SavePath, [0xdc]);
        File.WriteAllBytes(Files.TempPath, SaveWithGems(6)[..9]);

        SaveFiles files = Files;
        Assert.Equal(4, files.Read()!.hc);
        files.Write(SaveWithGems(7));

        Assert.Equal((7, 4), (Files.Read()!.hc, GemsIn(Files.BackupPath)));
    }

    [Fact]
    public void A_damaged_save_that_cannot_be_removed_is_copied_aside_once_however_often_the_game_tries()
    {
        _game.ExpectError("Failed to load save");
        File.WriteAllBytes(Files.SavePath, [1, 2, 3]);
        var disk = new StuckDisk(Files.SavePath);

        for (int start = 0; start < 2; start++)
        {
            SaveFiles files = On(disk);
            Assert.Null(files.Read());
            // The damaged file could not leave its place, so the path reported is that of the save
            // itself.
            Assert.Equal(files.SavePath, files.DamagedFilePath);
            for (int attempt = 0; attempt < 10; attempt++)
            {
                Assert.ThrowsAny<IOException>(() => files.Write(SaveWithGems(1)));
                Assert.Equal(files.SavePath, files.FailedPath);
            }
        }

        // Two starts with ten failed writes each must share one copy; otherwise the folder would
        // fill up with every attempt.
        Assert.Single(Directory.GetFiles(_game.DataFolder, "socialCache.unread*"));
    }

    [Fact]
    public void The_save_and_every_copy_of_it_are_for_their_owner_alone()
    {
        // Unix file modes are not supported on Windows, where the calls below would throw.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        _game.ExpectError("Failed to load save");
        File.WriteAllBytes(Files.SavePath, SaveWithGems(1));
        // The modes 644 here and 666 below are wider than OwnerOnly on purpose: files that already
        // exist with loose rights must end up narrowed too.
        File.SetUnixFileMode(Files.SavePath, (UnixFileMode)0b110_100_100);
        Files.Read();
        Files.Write(SaveWithGems(2));
        File.WriteAllBytes(Files.TempPath, [9]);
        File.SetUnixFileMode(Files.TempPath, (UnixFileMode)0b110_110_110);
        Files.Write(SaveWithGems(3));
        File.WriteAllBytes(Files.SavePath, [9]);
        Files.Read();
        Files.Write(SaveWithGems(4));
        // One step tears the temporary file and leaves it in the folder, so that its mode can be
        // checked as well.
        Assert.Throws<IOException>(() => On(new FailingDisk(stepsLeft: 1)).Write(SaveWithGems(4)));

        string[] files = Directory.GetFiles(_game.DataFolder, "socialCache*");
        Assert.Equal(["socialCache", "socialCache.bak", "socialCache.tmp", "socialCache.unread1"], files.Select(Path.GetFileName).Order());
        foreach (string file in files)
        {
            Assert.Equal(SaveDisk.OwnerOnly, File.GetUnixFileMode(file));
        }
    }

    /// <summary>
    /// Reads slot 16, where hc is stored, straight from the file, so that the check does not set
    /// off the recovery in SaveFiles. Convert is needed because MessagePack boxes a number in the
    /// integer type it was encoded with.
    /// </summary>
    private static int GemsIn(string path) => Convert.ToInt32(MessagePackSerializer.Deserialize<object[]>(File.ReadAllBytes(path))[16]);

    private static byte[] SaveWithGems(int gems) => SaveFiles.Serialize(new PlayerState { hc = gems });

    private SaveFiles On(SaveDisk disk) => new(_game.DataFolder, disk);

    private bool TryWrite(int gems, int steps) => Record.Exception(() => On(new FailingDisk(steps)).Write(SaveWithGems(gems))) is null;

    /// <summary>Like a file that may be read but neither removed nor replaced: a move copies it and then fails.</summary>
    private sealed class StuckDisk(string stuck) : SaveDisk
    {
        public override void Move(string from, string to, bool overwrite = false)
        {
            if (from != stuck && to != stuck)
            {
                base.Move(from, to, overwrite);
                return;
            }

            File.Copy(from, to, overwrite);
            throw new IOException("Operation not permitted");
        }

        public override void Delete(string path)
        {
            if (path == stuck)
            {
                throw new IOException("Operation not permitted");
            }

            base.Delete(path);
        }
    }

    private sealed class ReadOnlyDisk : SaveDisk
    {
        /// <summary>
        /// UnauthorizedAccessException does not derive from IOException, so recovery has to cope
        /// with this kind of failure as well.
        /// </summary>
        public override void Move(string from, string to, bool overwrite = false) => throw new UnauthorizedAccessException();
    }
}
