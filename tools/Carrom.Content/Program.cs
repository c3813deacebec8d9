/*
 * Gathers the verbs under one root command, parses the arguments and returns the chosen verb's
 * result as the exit code.
 */
using System.CommandLine;
using Carrom.Content.Art;
using Carrom.Content.Baking;
using Carrom.Content.MacApp;
using Carrom.Content.Packing;
using Carrom.Content.Stages;

var tool = new RootCommand("Turns what people edit in content/ into what the game loads.")
{
    BakeVerb.Create(),
    MacAppVerb.Create(),
    PackVerb.Create(),
    SheetVerb.Create(),
    StageVerb.Create(),
};

return tool.Parse(args).Invoke();
