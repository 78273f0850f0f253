global using Brindlecap.Battle;
global using Brindlecap.Core;
global using Brindlecap.Data;
global using Brindlecap.Game;
global using Brindlecap.Platform;
global using QuorSDK;
