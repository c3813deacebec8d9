using Carrom.Desktop;

return Options.Parse(args, Launcher.Play);
