/*
 * Shoots three pictures for each land, 18 in all: one while units are placed, and two during the
 * fight. Each land gets a fresh game, whose field is set up by hand before the fight begins.
 */
namespace Brindlecap.Workbench;

/// <summary>The board in each land, while units are placed and in the middle of a fight.</summary>
sealed class FieldGallery : GallerySection
{
    static readonly (string Land, string Obstacle, string OtherObstacle, string Boss)[] Lands =
    [
        ("Glade", "Stump", "Toadstool", "Tusker_3"),
        ("Bog", "Reeds", "SunkenLog", "QueenGloop_3"),
        ("Cave", "Crystal", "Stalagmite", "Pincer_3"),
        ("Ridge", "IceRock", "Pine", "Hoarfrost_3"),
        ("Waste", "LavaRock", "CharredTree", "Ashwing_3"),
        ("Ruins", "Pillar", "Moonstone", "HollowKing_3"),
    ];

    protected override void Write()
    {
        foreach (var (index, (land, obstacle, otherObstacle, boss)) in Lands.Index())
        {
            // The seed differs by land but is repeatable: from a base of 5, the Bog at index 1
            // plays with 6.
            using var game = GameDriver.LoggedIn(Options with { Seed = Options.Seed + index });
            var fight = Fight.Open(game, land);
            fight.AddObstacle(obstacle, 4, 6);
            fight.AddObstacle(otherObstacle, 3, 1);
            fight.AddEnemy(boss, 6, 3);
            fight.Muster(heroes: 7, enemies: 4);
            game.Wait(0.5);
            Shoot(game, $"field/{land}-placing");

            fight.Begin();
            foreach (var moment in (string[])["clash", "melee"])
            {
                // The waits add up, so "melee" is taken 7 seconds into the fight.
                game.Wait(3.5);
                Shoot(game, $"field/{land}-{moment}");
            }
        }
    }
}
