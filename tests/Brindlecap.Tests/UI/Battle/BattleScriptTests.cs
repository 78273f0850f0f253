/*
 * Plays each named script from the script folder through a fresh game driver, discarding whatever
 * the player writes out.
 */
namespace Brindlecap.Tests;

public class BattleScriptTests
{
    [Theory]
    [InlineData("campaign.play")]
    [InlineData("campaign-lost.play")]
    [InlineData("daily.play")]
    public void A_battle_is_played_from_the_menus_to_its_claim(string script)
    {
        using var game = new GameDriver();
        Script.Play(game, Path.Combine(Script.Folder, script), TextWriter.Null);
    }
}
