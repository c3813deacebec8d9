/*
 * Sets up allocation and assets, then returns the command line's exit code.
 */
using Carrom.Desktop;
using Carrom.Engine.Loop;
using Carrom.Game.Startup;

LargeBlocks.GiveBackWhenFreed();
var assets = HeadStart.Begin(AssetRoot.OfThisBuild);
return Options.Parse(args, options => Launcher.Play(options, assets));
