namespace Brindlecap.Workbench;

/// <summary>Short cuts into battles, for runs that are not about the menus.</summary>
public static class BattleEntrances
{
    extension(GameDriver game)
    {
        /// <summary>The game in a designer's test battle.</summary>
        public static GameDriver InSession(DesignerSession session, DriverOptions? options = null)
        {
            var driver = GameDriver.LoggedIn(options);
            driver.Finish(session.Enter());
            return driver;
        }

        /// <summary>Unlocks a stage if need be, pays for it and enters it.</summary>
        public BattlePlayer EnterStage(int chapter, int stage, HardMode hardMode = HardMode.Normal, params List<int> artifacts)
        {
            var stages = GameManager.Instance.GetPlayerData<PlayerBattle>().campaignModeData.stageInfos;
            if (!stages.Exists(IsWanted))
                stages.Add(new PlayerStageData(chapter, stage));
            var index = stages.FindIndex(IsWanted);
            stages[index].HardMode = (int)hardMode;
            GameManager.Instance.OnBattle(GameMode.Campaign, index, artifacts, complete: null);
            return game.EnterBattle(GameMode.Campaign);

            bool IsWanted(PlayerStageData record) => record.ChapterId == chapter && record.StageId == stage;
        }

        /// <summary>Enters a stage as if the waves before one had been won.</summary>
        public BattlePlayer EnterAtWave(int chapter, int stage, int wave)
        {
            var player = game.EnterStage(chapter, stage);
            game.WaitUntil(() => player.State is not null);
            ((CampaignPlayerBattleData)player.Run).CurrentWave = wave;
            return player;
        }

        public BattlePlayer EnterBattle(GameMode mode, bool resume = false)
        {
            SceneController.IsResumeBattle = resume;
            SceneController.Instance.OnEntranceBattle(mode);
            return new BattlePlayer(game);
        }

        /// <summary>Closes the battle scene without bringing up the menus.</summary>
        public void CloseBattle() => game.Finish(SceneController.Instance.UnloadScene(nameof(SceneType.BattleScene)));
    }
}
