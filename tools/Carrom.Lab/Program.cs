using System.CommandLine;

var lab = new RootCommand("Measures and photographs the real game. Each verb prints one \"name value\" pair a line.")
{
};

return lab.Parse(args).Invoke();
