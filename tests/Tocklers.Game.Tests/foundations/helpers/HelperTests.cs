/*
 * Pins down small helpers with fixed inputs: version order, country clocks, navmesh lookup,
 * countdown text, forgotten tasks, play time and the end of a game's life. Version and zone cases
 * that pass a country or zone are plain calls; the others open a game first. That game is closed
 * through using, and the last test looks at what remains afterwards.
 */
using System.Globalization;

namespace Tocklers.Game.Tests;

public sealed class HelperTests
{
    /// <summary>
    /// Each pair is compared both ways, so the result must be exactly -1, 0 or 1 and change sign
    /// when swapped. Parts count as numbers (1.10 is above 1.9, and 1.01 equals 1.1), one too long
    /// for a 64-bit integer still compares, and null sorts below "0".
    /// </summary>
    [Theory]
    [InlineData("1.0", "1.0.0", false, -1)]
    [InlineData("1.10", "1.9", false, 1)]
    [InlineData("1.01", "1.1", false, 0)]
    [InlineData("1.2a", "1.2", false, 1)]
    [InlineData("1.b", "1.10", false, -1)]
    [InlineData("1.0-RC", "1.0-rc", true, 0)]
    [InlineData("1.0-RC", "1.0-rc", false, -1)]
    [InlineData("99999999999999999999", "2", false, 1)]
    [InlineData(null, "0", false, -1)]
    public void Versions_compare_by_their_numbers(string? left, string right, bool ignoreCase, int order)
    {
        Assert.Equal(order, VersionUtils.Compare(left, right, ignoreCase));
        Assert.Equal(-order, VersionUtils.Compare(right, left, ignoreCase));
    }

    /// <summary>
    /// British clocks go forward at 01:00 UTC on the day tested, so 00:30Z stays 00:30 while 01:30Z
    /// reads 02:30. The case of the code does not matter, and an unknown code keeps UTC.
    /// </summary>
    [Theory]
    [InlineData("GB", "2024-03-31 00:30Z", "03-31 00:30")]
    [InlineData("gb", "2024-03-31 01:30Z", "03-31 02:30")]
    [InlineData("JP", "2024-06-01 21:30Z", "06-02 06:30")]
    [InlineData("UA", "2024-01-01 22:30Z", "01-02 00:30")]
    [InlineData("XX", "2024-06-01 21:30Z", "06-01 21:30")]
    public void The_day_turns_by_the_country_s_own_clock(string country, string utc, string local) =>
        Assert.Equal(local, $"{CountryTimeZone.GetNow(country, DateTimeOffset.Parse(utc, CultureInfo.InvariantCulture)):MM-dd HH:mm}");

    /// <summary>
    /// Both IANA and Windows zone names are understood; a zone tied to no place gives null twice.
    /// </summary>
    [Theory]
    [InlineData("Europe/Bratislava", "SK", "EU")]
    [InlineData("India Standard Time", "IN", "AS")]
    [InlineData("America/Panama", "PA", "NA")]
    [InlineData("America/Bogota", "CO", "SA")]
    [InlineData("Etc/UTC", null, null)]
    public void The_time_zone_tells_the_country_and_the_continent(string zone, string? country, string? continent) =>
        Assert.Equal(new Location(country, continent), CountryTimeZone.Locate(zone));

    /// <summary>
    /// With a null country the Region option decides: noon UTC in June is 21:00 for JP and 14:00
    /// for de, and an empty region stays on UTC.
    /// </summary>
    [Theory]
    [InlineData("", "06-01 12:00")]
    [InlineData("JP", "06-01 21:00")]
    [InlineData("de", "06-01 14:00")]
    public void A_player_without_a_country_has_the_day_of_the_machine_s_region(string region, string local)
    {
        using var game = TestGame.Bare(new GameOptions { Region = region });
        var now = new DateTimeOffset(2024, 6, 1, 12, 0, 0, TimeSpan.Zero);

        Assert.Equal(local, $"{CountryTimeZone.GetNow(null, now):MM-dd HH:mm}");
    }

    [Fact]
    public void A_place_far_from_walkable_ground_is_left_where_it_is()
    {
        using var game = Yard.Enter();
        var aboveSpawn = MissionMatchController.MissionInstance!.MissionConfiguration.Room.SpawnPoint.WithY(2f);
        var farAway = new Vector3(900f, 0f, 900f);

        // Two units above the ground is within the radius of 5, so the point drops to it; with
        // nothing in reach the input comes back unchanged.
        Assert.Equal(0f, NavmeshUtils.GetClosestNavmeshPosition(aboveSpawn, radius: 5f).Y, 0.1f);
        Assert.Equal(farAway, NavmeshUtils.GetClosestNavmeshPosition(farAway, radius: 5f));
    }

    [Fact]
    public void Countdowns_show_days_only_beyond_one()
    {
        using var game = new MetaGame();

        Assert.Equal("2d 3h", TocklerHelper.FormatTime(new TimeSpan(2, 3, 4, 5)));
        Assert.Equal("3:04:05", TocklerHelper.FormatTime(new TimeSpan(3, 4, 5)));
    }

    [Fact]
    public void A_forgotten_task_is_logged_only_when_it_faults()
    {
        using var game = TestGame.Bare();
        game.ExpectError("went wrong");

        Task.FromCanceled(new CancellationToken(canceled: true)).Forget();
        Task.FromException(new InvalidOperationException("went wrong")).Forget();
        game.Step();

        // Exactly one error proves that the cancelled task stayed silent.
        Assert.Single(game.LogEntries, entry => entry.Level == LogLevel.Error);
    }

    [Fact]
    public void Play_minutes_are_counted_once_however_often_start_up_runs_and_not_while_paused()
    {
        using var game = TestGame.Bare();
        ActivityManager.Instance.SplashFinished();
        ActivityManager.Instance.SplashFinished();

        // 181 seconds hold three whole minutes. A second counter from the repeated call would give
        // 6, and counting through the pause would give 5.
        game.Run(181f);
        Time.Scale = 0f;
        game.Run(120f);

        Assert.Equal(3, game.Save.ptMins);
    }

    [Fact]
    public void Once_the_game_is_closed_there_is_no_manager_and_no_saving()
    {
        SaveManager saves;
        using (TestGame.Bare())
        {
            // The reference is taken while the game lives, because Instance is null once it has
            // closed.
            saves = SaveManager.Instance;
        }

        Assert.Null(SaveManager.Instance);
        Assert.Throws<InvalidOperationException>(saves.Save);
    }
}
