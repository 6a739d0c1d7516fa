namespace Tocklers.Playtest;

/// <summary>One try at a mission of the campaign, by a plausible player who has won all before it without a defeat.</summary>
public sealed record Trial(int World, int Level, int Seed)
{
    /// <summary>So many that a weak team shows as a late win rather than as a defeat.</summary>
    private const byte AmpleRounds = 14;

    public MissionResult Play()
    {
        using GameDriver game = Enter();
        game.Mission.MaxRewinds = AmpleRounds;
        return new MissionBot(game).Play();
    }

    /// <summary>Takes the first card that it can pay for and walks at the nearest enemy, in the rounds that the mission gives.</summary>
    public MissionResult Charge()
    {
        using GameDriver game = Enter();
        return new MissionBot(game) { Charges = true }.Play();
    }

    public MissionResult StandStill()
    {
        using GameDriver game = Enter();
        return new MissionBot(game) { StandsStill = true }.Play();
    }

    /// <summary>Offers the free characters in every round, and beside them only the given one, if any.</summary>
    public MissionResult PlayWith(byte? characterId)
    {
        using GameDriver game = Enter();
        List<PlayerCharacter> offer =
            [.. TocklerConfiguration.Instance.CharactersConfiguration.Characters.Where(one => one.Cost == 0 || one.CharacterId == characterId)];
        int commonPower = CharactersManager.Instance.GetCharacterPower(offer[0]);
        offer.ForEach(one => CharactersManager.Instance.SetCharacterPower(one, commonPower));
        game.Mission.ForceUnitsSelection(offer);
        game.Mission.MaxRewinds = AmpleRounds;
        return new MissionBot(game).Play();
    }

    private GameDriver Enter()
    {
        var game = new GameDriver(new GameOptions { Seed = Seed });
        var player = new MetaGamePlayer(game);
        while ((game.Save.world, game.Save.mission) != (World, Level))
        {
            player.CatchUp(wins: 1);
        }

        game.Restart();
        game.EnterMission(World, Level);
        return game;
    }
}
