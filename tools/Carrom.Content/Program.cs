using System.CommandLine;
using Carrom.Content.Baking;

var tool = new RootCommand("Turns what people edit in content/ into what the game loads.")
{
    BakeVerb.Create(),
};

return tool.Parse(args).Invoke();
