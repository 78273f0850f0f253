namespace Brindlecap.Workbench;

/// <summary>
/// Brings a battle to the screens that a run is about, deciding the fights on the way without playing them out.
/// </summary>
public static class BattleScreens
{
    extension(GameDriver game)
    {
        /// <summary>Puts heroes from the pool on the board until there are so many, without touching the row.</summary>
        public void HireHeroes(BattlePlayer player, int count)
        {
            while (player.Mode.Heroes.units.Count < count)
            {
                player.SetMeat(3);
                player.Buy(FactoryController.GetCardInfo(player.Mode.GetCardGroup().First()));
                game.Wait(0.5);
            }
        }

        /// <summary>Waits until the card row has slid in and faded up.</summary>
        public void AwaitRow()
        {
            game.WaitUntil(() => game.CanTap("CardRow/Card") || game.CanTap("Fight"));
            game.Wait(0.5);
        }

        /// <summary>Presses the fight button, hiring a hero first if there is none, and waits for the fight to begin.</summary>
        public void TapFight(BattlePlayer player)
        {
            game.AwaitRow();
            if (!game.CanTap("Fight"))
                game.Tap("Buy");
            game.Tap("Fight");
            game.AwaitFight(player);
        }

        /// <summary>Wins waves, taking the first buff of each offer, until a wave is up or the last one is won.</summary>
        public void WinUpTo(BattlePlayer player, int wave)
        {
            while (player.Mode.CurrentWave < wave)
                game.WinWave(player);
        }

        /// <summary>Wins waves until the next one's screen, or the battle's result, shows something.</summary>
        public void WinUntil(BattlePlayer player, string name)
        {
            while (true)
            {
                game.WaitUntil(() => game.IsShown(name) || game.CanTap("Choose") || game.CanTap("CardRow/Card"));
                if (game.IsShown(name))
                    return;
                game.WinWave(player);
            }
        }

        public void WinWave(BattlePlayer player)
        {
            game.WaitUntil(() => game.IsShown("CardRow") || game.IsShown("ViewCombatBuff"));
            if (game.IsShown("ViewCombatBuff"))
                game.Tap("Choose");
            game.TapFight(player);
            game.WinFight(player);
        }

        public void LoseWave(BattlePlayer player)
        {
            game.TapFight(player);
            game.LoseFight(player);
        }

        /// <summary>Wins the fight that has been called.</summary>
        public void WinFight(BattlePlayer player)
        {
            game.AwaitFight(player);
            player.Mode.SetWin();
        }

        /// <summary>Lets the time of the fight that has been called run out at once.</summary>
        public void LoseFight(BattlePlayer player)
        {
            game.AwaitFight(player);
            ((FightingState)player.State!).SetTimeUpBattle(player.Battle.battleStateController);
        }

        void AwaitFight(BattlePlayer player) => game.WaitUntil(() => player.Battle.BattleState == BattleStateType.Fight);
    }

    public static void SetMeat(this BattlePlayer player, int meat)
    {
        player.Run.meat = (uint)meat;
        player.Mode.UpdateCurrencyReactive(CurrencyId.Meat, meat);
    }

    /// <summary>Where on the canvas to take hold of a unit.</summary>
    public static Vector2 Grip(this UnitEntity unit) => Camera.Main!.WorldToScreen(unit.Node.Position + new Vector2(0, 0.15f));
}
