using Carrom.Desktop;
using Carrom.Game.Startup;

LargeBlocks.GiveBackWhenFreed();
var assets = HeadStart.Begin(AppContext.BaseDirectory);
return Options.Parse(args, options => Launcher.Play(options, assets));
