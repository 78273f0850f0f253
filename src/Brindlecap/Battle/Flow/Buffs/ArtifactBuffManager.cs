/*
 * Turns the chosen artifacts into effects and fires them at the start of the battle or when a
 * trigger comes up. Init must come first, because it supplies the game mode and the first wave's
 * token. LoadSelectedArtifact then sorts the effects into those cached for ActiveArtifact and
 * those fired by FireAtStart. Volleys stop with the wave, while start effects stop only with the
 * run.
 */
using System.Runtime.CompilerServices;
using Brindlecap.Core;
using Brindlecap.Data;

namespace Brindlecap.Battle;

/// <summary>Fires the effects of the artifacts that the player took into the battle, one after the other.</summary>
public sealed class ArtifactBuffManager : Component
{
    const float PauseBetweenEffects = 0.5f;

    public List<int>? artifactBuffsBySelected = [];

    readonly List<BuffType> artifactCachedBuffs = [];
    GamePlay gamePlay = null!;
    CancellationTokenSource? wave;

    public void Init(GamePlay mode)
    {
        gamePlay = mode;
        OnNewWave();
    }

    public void LoadSelectedArtifact(List<int>? selectedArtifactIds, bool isLoadStartBattleBuff)
    {
        artifactBuffsBySelected = selectedArtifactIds;
        List<BuffType> effects = [.. (selectedArtifactIds ?? []).SelectMany(EffectsOf)];
        artifactCachedBuffs.AddRange(effects.Where(effect =>
            effect.ActionTriger is ActionTriger.NewWave or ActionTriger.New3Wave or ActionTriger.StartWave));
        // NewWave effects belong to both groups: they fire here at the start and stay cached for
        // later triggers.
        var atStart = effects.FindAll(effect => effect.ActionTriger is ActionTriger.NewWave or ActionTriger.StartBattle);
        if (isLoadStartBattleBuff)
            FireAtStart(atStart).Forget();
    }

    /// <summary>Drops the effects that are still waiting for their turn.</summary>
    public void OnEndWave() => wave?.Cancel();

    public void OnNewWave()
    {
        wave?.Dispose();
        // The token is linked to the run's, so a volley ends when either the wave or the run is
        // cancelled.
        wave = CancellationTokenSource.CreateLinkedTokenSource(gamePlay.RunToken);
    }

    public void ActiveArtifact(params List<ActionTriger> actionTrigers)
    {
        var due = artifactCachedBuffs.Where(effect => actionTrigers.Contains(effect.ActionTriger));
        // Sorting puts the shortest delay first, which FireVolley relies on when it waits out the
        // difference between delays.
        FireVolley([.. due.OrderBy(effect => effect.DelayTrigger)], wave?.Token ?? default).Forget();
    }

    static IEnumerable<BuffType> EffectsOf(int artifactId)
    {
        var artifact = DataCenter.Instance.GetData<Artifact>(artifactId);
        foreach (var effect in BuffType.Load(artifact.buffTypeDatas, artifact.Id, BuffSource.ArtifactBuff))
        {
            effect.ActionTriger = artifact.actionTriger;
            effect.DelayTrigger = artifact.delayTrigger;
            yield return effect;
        }
    }

    // A run that is resumed in its first wave may have been saved with some of these in it already.
    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    async Task FireAtStart(List<BuffType> effects)
    {
        // Effects act on the board, so they wait until the wave has loaded.
        await Wait.Until(() => gamePlay.IsFulllyLoadWave, gamePlay.RunToken);
        // Skip reads the count once, before the loop raises it. With three effects and a saved
        // count of 2, just the third fires.
        foreach (var effect in effects.Skip(gamePlay.playerBattleData.firedStartEffects))
        {
            await Wait.Seconds(PauseBetweenEffects, gamePlay.RunToken);
            gamePlay.playerBattleData.firedStartEffects++;
            effect.Process(gamePlay);
        }
    }

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    async Task FireVolley(List<BuffType> effects, CancellationToken token)
    {
        var delaysSoFar = 0f;
        foreach (var effect in effects)
        {
            if (effect.DelayTrigger > delaysSoFar)
                await Wait.Seconds(effect.DelayTrigger - delaysSoFar, token);
            effect.Process(gamePlay);
            await Wait.Seconds(PauseBetweenEffects, token);
            delaysSoFar += effect.DelayTrigger;
        }
    }
}
