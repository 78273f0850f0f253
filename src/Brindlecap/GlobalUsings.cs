global using Brindlecap.Battle;
global using Brindlecap.Core;
global using Brindlecap.Data;
global using Brindlecap.Game;
global using Brindlecap.Platform;
global using Brindlecap.UI;
global using QuorSDK;
