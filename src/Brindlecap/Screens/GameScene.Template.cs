/*
 * Builds the node tree of the menu scene: idle battle, menu canvas and looping music. The idle
 * battle comes first because the main page is created with it.
 */
using Brindlecap.Battle;
using Brindlecap.Game;
using Brindlecap.UI;

namespace Brindlecap.Screens;

public partial class GameScene
{
    [Template("Scenes/GameScene")]
    internal static Node Build()
    {
        var idleBattle = IdleBattleController.Create();
        var mainPage = ViewMainPage.Create(idleBattle);
        var canvas = Canvas.Screen("Menus", 0, mainPage, ViewMainHUD.Create());
        return new Node("Scene", new GameScene().On(new Node(nameof(GameScene),
            idleBattle,
            canvas.With(new UIFrontEnd { m_Canvas = canvas, m_DefaultViews = [mainPage] }),
            AudioHelper.Looping("Music/Menu"))));
    }
}
