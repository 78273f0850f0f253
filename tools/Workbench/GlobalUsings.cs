// The workbench and the tests reach into every layer of the game.
global using Brindlecap.Battle;
global using Brindlecap.Core;
global using Brindlecap.Data;
global using Brindlecap.Game;
global using Brindlecap.Platform;
global using Brindlecap.Screens;
global using Brindlecap.UI;
global using QuorSDK;
