/*
 * Follows SaveManager through a running game: when it writes, what a flush or a deletion does to a
 * write under way, and how it recovers. SetGems changes the live state and asks for a save; the
 * write itself comes later, so tests step the game until the log reports it. Files then reads the
 * folder independently of the manager, and Restart shows what the next start loads.
 */
namespace Tocklers.Game.Tests;

public sealed class SaveManagerTests : IDisposable
{
    private readonly GameDriver _game = TestGame.Bare();

    private SaveFiles Files => new(_game.DataFolder, new SaveDisk());

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Changes_are_gathered_into_one_write_every_two_seconds()
    {
        SetGems(1);
        StepUntilLogged("Saving finished.");

        SetGems(2);
        SetGems(3);
        // Still within two seconds of the first write, so the file holds 1. One later write then
        // carries the 3, the 2 is never written, and five idle seconds add no further write.
        _game.Run(1.9f);
        Assert.Equal((1, 1), (Count("Saving started"), Files.Read()!.hc));

        StepUntilLogged("Saving finished.", times: 2);
        _game.Run(5f);
        Assert.Equal((2, 3), (Count("Saving started"), Files.Read()!.hc));
    }

    [Fact]
    public void A_flush_is_never_overtaken_by_the_write_before_it()
    {
        for (int round = 0; round < 20; round++)
        {
            SetGems(-1);
            // Gets the write of -1 going, so that Restart has to store the newer value while that
            // one may still be running. Which finishes first depends on timing, hence the repeated
            // rounds.
            _game.Step();
            SetGems(round);

            _game.Restart();

            Assert.Equal(round, _game.Save.hc);
        }
    }

    [Fact]
    public void While_the_folder_takes_no_writes_the_game_says_so_keeps_the_old_save_and_tries_again()
    {
        _game.ExpectError("socialCache.tmp");
        SetGems(1);
        _game.Restart();
        // A folder at the path of the temporary file makes writes fail until it is deleted.
        // Waiting for two log entries shows that the write was tried again.
        Directory.CreateDirectory(Files.TempPath);

        SetGems(2);
        StepUntilLogged("socialCache.tmp", times: 2);
        Assert.Equal(1, Files.Read()!.hc);

        // Count covers the whole log, so the next success is the one after those already there.
        int finished = Count("Saving finished.");
        Directory.Delete(Files.TempPath);
        StepUntilLogged("Saving finished.", finished + 1);
        Assert.Equal(2, Files.Read()!.hc);
    }

    [Fact]
    public void A_deleted_save_does_not_come_back_from_a_running_write_or_a_temporary_file()
    {
        SetGems(9);
        _game.Step();
        SaveManager.Instance.DeleteSaveData();
        _game.Restart();
        Assert.Equal(0, _game.Save.hc);

        // A lone temporary file would be taken for the save at the next read, so the deletion has
        // to remove it too.
        File.WriteAllBytes(Files.TempPath, SaveFiles.Serialize(new PlayerState { hc = 9 }));
        SaveManager.Instance.DeleteSaveData();
        Assert.Equal(0, _game.Save.hc);
    }

    [Fact]
    public void A_damaged_save_goes_on_from_the_write_before_which_is_put_back_at_once_and_told_of_in_one_sentence()
    {
        _game.ExpectError("Failed to load save");
        // Two flushed writes leave 2 in the save and 1 in its backup.
        foreach (int gems in (int[])[1, 2])
        {
            SetGems(gems);
            SaveManager.Instance.FlushSaves();
        }

        File.WriteAllBytes(Files.SavePath, [0xc1, 0xc1, 0xc1]);
        _game.Restart();

        SaveFiles again = Files;
        // The order matters: DamagedFilePath is looked at after Read has run. Null shows that the
        // save on disk was already whole again.
        Assert.Equal((1, 1, null), (_game.Save.hc, again.Read()!.hc, again.DamagedFilePath));
        Assert.Equal(
            SaveNotice.Format("SaveDamagedKept", 0, 0, 1, Files.SavePath + ".unread1"),
            SaveNotice.Describe());
        Assert.Equal([0xc1, 0xc1, 0xc1], File.ReadAllBytes(Files.SavePath + ".unread1"));
    }

    /// <summary>
    /// The local state has level 5, experience 100 and 60 minutes. A copy needs more minutes and
    /// must not be behind in level or, at equal level, in experience: (6, 0, 61) wins by its level,
    /// while (9, 100, 59) has fewer minutes and is refused.
    /// </summary>
    [Theory]
    [InlineData(5, 100, 61, true)]
    [InlineData(6, 0, 61, true)]
    [InlineData(5, 100, 60, false)]
    [InlineData(5, 99, 500, false)]
    [InlineData(9, 100, 59, false)]
    [InlineData(4, 900, 500, false)]
    public void A_cloud_copy_is_adopted_only_when_it_is_further_along(int level, int experience, int minutes, bool adopted)
    {
        PlayerState local = _game.Save;
        (local.lvl, local.ex, local.ptMins, local.cid, local.age) = (5, 100, 60, "this device", 30);

        SaveManager.Instance.TryRestoreBackup(
            new PlayerState { lvl = level, ex = experience, ptMins = minutes, cid = "other", age = 8, hc = 7, pssComp = "not gzip" });
        _game.Restart();

        // cid and age stay those of the local state even on adoption, and a pssComp that cannot be
        // unpacked must not prevent it. The restart before this proves that the result reached the
        // disk.
        Assert.Equal((adopted ? 7 : 0, "this device", 30), (_game.Save.hc, _game.Save.cid, _game.Save.age));
    }

    private void SetGems(int gems)
    {
        _game.Save.hc = gems;
        SaveManager.Instance.Save();
    }

    private int Count(string fragment) => _game.LogEntries.Count(entry => entry.Message.Contains(fragment));

    // The disk works in real time, however fast the game's clock is stepped.
    private void StepUntilLogged(string fragment, int times = 1) => _game.RunUntil(() =>
    {
        Thread.Sleep(1);
        return Count(fragment) >= times;
    }, seconds: 600f);
}
