/*
 * Stages a small sparring mission for each character and waits for a telling moment before each
 * picture. Playable characters come first, each as the live run, with its attack, its ability if
 * it has one, and its rewind. Then the playable and the AI characters each stand as the enemy of a
 * harmless bystander. Both halves end in PictureAtNextShot, which tries to catch a projectile in
 * flight.
 */
namespace Tocklers.Playtest;

/// <summary>Every character in a fight: attacking, using its ability, and on the way back in the rewind.</summary>
public sealed class CastChapter : ITourChapter
{
    private const byte Bystander = 2;

    /// <summary>Straight ahead, the health bar would hide the shots.</summary>
    private const float AsideMetres = 5f;

    public void Visit(Tour tour)
    {
        using GameDriver game = tour.StartGame();
        CharactersConfiguration cast = TocklerConfiguration.Instance.CharactersConfiguration;
        foreach (PlayerCharacter character in cast.Characters)
        {
            VisitPlayable(tour, game, character);
        }

        foreach (TocklerCharacter character in cast.Characters.Concat<TocklerCharacter>(cast.AICharacters))
        {
            VisitEnemy(tour, game, character);
        }
    }

    private static void VisitPlayable(Tour tour, GameDriver game, PlayerCharacter character)
    {
        game.EnterMission(Sparring.Against("private", metres: 4f, "modifiers/rooted", farRow: ". . . . . i_.", aside: AsideMetres));
        CharacterController live = game.StartRound(character.CharacterId).MakeEndless();
        // Neither side can be allowed to fall early, or the later pictures would have no fight to
        // show.
        game.Enemies.ForEach(enemy => enemy.MakeEndless());
        game.WalkUpTo(live, game.Enemies.MinBy(live.RenderedDistanceTo)!);
        game.Run(3f);
        PictureAtNextShot(tour, game, live, $"cast-{character.Name}-attack");

        if (live.ActiveAbility is { } ability)
        {
            game.Press(Key.Space);
            // A self-destruct is over sooner than other abilities, so its picture comes after 0.2
            // seconds.
            game.Run(ability is SelfDestructActiveAbility ? 0.2f : 0.85f);
            tour.Picture(game, $"cast-{character.Name}-ability");
        }

        game.Run(0.8f);
        live.Kill();
        // Round time runs backwards in the rewind. A death at 9 seconds is followed until the
        // clock is below 8, when the character is back in the fight.
        game.RunUntil(() => Sparring.IsRewinding && Sparring.RoundTime < live.DiedTime - 1f);
        PictureAtNextShot(tour, game, live, $"cast-{character.Name}-rewind");
    }

    private static void VisitEnemy(Tour tour, GameDriver game, TocklerCharacter character)
    {
        game.EnterMission(Sparring.Against(character.Name, metres: 5f, aside: AsideMetres));
        game.StartRound(Bystander).MakeEndless().MakeHarmless();
        CharacterController enemy = game.Enemies[0];
        // A self-destructing enemy gets only a short run, so that it is pictured before it is
        // gone.
        game.Run(enemy.ActiveAbility is SelfDestructActiveAbility ? 0.4f : 2f);
        PictureAtNextShot(tour, game, enemy, $"cast-{character.Name}-enemy");
    }

    /// <summary>Waits a little for one of the shooter's projectiles to be half way; some weapons have none.</summary>
    private static void PictureAtNextShot(Tour tour, GameDriver game, CharacterController shooter, string name)
    {
        // Without a weapon, or with a beam or area weapon, there is no projectile to wait for and
        // the picture is taken at once.
        if (shooter.GetComponent<BaseWeaponController>() is not (null or BeamCharacterWeaponController or AreaWeaponController))
        {
            // Gives up after two seconds or near the rewind's end, and the picture is taken even
            // if no shot was caught.
            game.TryRunUntil(() => RewindIsEnding() || Scene.FindAll<ProjectileEffectController>().Exists(IsHalfWay), seconds: 2f);
            // Six more frames for weapons reaching under 3 metres. A null controller makes the
            // comparison false and adds none.
            game.Step(shooter.WeaponController?.MaxRange < 3f ? 6 : 0);
        }

        tour.Picture(game, name);

        bool IsHalfWay(ProjectileEffectController shot) => IsHalfWayFrom(shot, shooter);
    }

    private static bool RewindIsEnding() => Sparring.IsRewinding && Sparring.RoundTime < 3f;

    private static bool IsHalfWayFrom(ProjectileEffectController shot, CharacterController shooter)
    {
        // Measured on the ground plane: a shot 5 metres along a 10 metre flight has a share of 0.5
        // and counts, one at 9 metres does not.
        float share = (shot.Transform.Position - shot.Flight.Start).Flat.Length() / (shot.Flight.End - shot.Flight.Start).Flat.Length();
        // A shot carries no check of its owner here; starting within 3 metres of the shooter
        // stands in for that.
        return (shot.Flight.Start - shooter.Position).Flat.Length() < 3f && share is > 0.35f and < 0.8f;
    }
}
