namespace Tocklers.Game.Tests;

public sealed class SaveFilesTests : IDisposable
{
    private const int StepsOfAWrite = 4;

    private readonly GameDriver _game = TestGame.Bare();

    private SaveFiles Files => On(new SaveDisk());

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Whichever_steps_of_a_write_and_of_its_retry_fail_the_next_start_has_a_whole_state()
    {
        for (int first = 0; first <= StepsOfAWrite; first++)
        {
            for (int retry = 0; retry <= StepsOfAWrite + 1; retry++)
            {
                Files.Write(SaveWithGems(1));

                bool firstWritten = TryWrite(gems: 2, first);
                bool retryWritten = TryWrite(gems: 3, retry);

                Assert.Equal(first == StepsOfAWrite, firstWritten);
                Assert.InRange(Files.Read()!.hc, retryWritten ? 3 : firstWritten ? 2 : 1, 3);
            }
        }
    }

    [Fact]
    public void A_temporary_file_left_alone_is_the_save_even_if_it_cannot_be_renamed()
    {
        _game.ExpectError("Recovery move failed");
        File.WriteAllBytes(Files.TempPath, SaveWithGems(5));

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
            Assert.Equal(whole[..length], File.ReadAllBytes($"{Files.SavePath}.unread{length + 1}"));
        }

        var random = new Random(1);
        for (int attempt = 0; attempt < 200; attempt++)
        {
            byte[] noise = [.. whole];
            random.NextBytes(noise.AsSpan(random.Next(noise.Length)));
            File.WriteAllBytes(Files.SavePath, noise);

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
        Assert.Null(files.Read());

        disk.StepsLeft = int.MaxValue;
        files.Write(SaveWithGems(0));

        Assert.Equal(SaveWithGems(5), File.ReadAllBytes(files.SavePath + ".unread1"));
    }

    private static byte[] SaveWithGems(int gems) => SaveFiles.Serialize(new PlayerState { hc = gems });

    private SaveFiles On(SaveDisk disk) => new(_game.DataFolder, disk);

    private bool TryWrite(int gems, int steps) => Record.Exception(() => On(new FailingDisk(steps)).Write(SaveWithGems(gems))) is null;

    private sealed class ReadOnlyDisk : SaveDisk
    {
        public override void Move(string from, string to) => throw new UnauthorizedAccessException();
    }
}
