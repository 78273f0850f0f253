using System.Runtime.CompilerServices;
using Brindlecap.Core;
using Brindlecap.Data;
using Brindlecap.Game;
using Brindlecap.UI;

namespace Brindlecap.Battle;

/// <summary>
/// A designer's test battle, in a scene of its own. It has no menus to go back to: leaving it closes the game.
/// </summary>
public abstract record DesignerSession(string SceneName)
{
    /// <summary>What the settings name that the game data does not have, in words.</summary>
    public abstract IEnumerable<string> Problems();

    /// <summary>The <see cref="Destination"/> of start-up.</summary>
    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    public async Task Enter()
    {
        App.Provide(this);
        SceneController.Instance.ClosesGameOnBattleQuit = true;
        GameManager.Instance.GameMode = UIManager.Instance.SelectedGameMode = GameMode.EditorTest;
        await AddressableManager.LoadScene(SceneName);
        await SceneController.Instance.LoadScene(SceneName);
    }

    protected static IEnumerable<string> OutOfRange(string what, int id, int count) =>
        id >= 0 && id < count ? [] : [$"There is no {what} {id}: choose from 0 to {count - 1}."];

    protected static IEnumerable<string> UnknownCard(int id) => OutOfRange("card", id, DataCenter.Instance.GetDataCount<Card>());
}

/// <summary>Any stage at any difficulty; without a deck, with a new player's.</summary>
public sealed record LevelTest(int ChapterId, int StageId, HardMode HardMode, List<ItemDeck>? Deck = null)
    : DesignerSession(LevelTestBattleController.SceneName)
{
    public override IEnumerable<string> Problems()
    {
        var data = DataCenter.Instance;
        var place = data.GetDatas<ChapterData>().ElementAtOrDefault(ChapterId) is { } chapter
            ? OutOfRange("stage", StageId, chapter.StageDatas.Length)
            : OutOfRange("chapter", ChapterId, data.GetDataCount<ChapterData>());
        var cards = (Deck ?? []).Where(card => card.itemId != ItemDeck.Empty).SelectMany(card =>
            UnknownCard(card.itemId).Concat(OutOfRange("card level", card.level, data.gameConfig.maxLevelUpCard + 1)));
        return [.. place, .. OutOfRange("difficulty", (int)HardMode, Enum.GetValues<HardMode>().Length), .. cards];
    }
}

/// <summary>One card against another.</summary>
public sealed record UnitTest(int HeroId, int OpponentId, bool IsImmortal = true)
    : DesignerSession(UnitTestBattleController.SceneName)
{
    public override IEnumerable<string> Problems() => [.. UnknownCard(HeroId), .. UnknownCard(OpponentId)];
}
