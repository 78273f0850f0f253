namespace Brindlecap.UI;

/// <summary>The scenes of the game, which are loaded by these names.</summary>
public enum SceneType { StartScene, LoadingScene, ManagerScene, GameScene, BattleScene }
