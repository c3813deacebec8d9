/*
 * Gathers the verbs under one root command, runs the one that the arguments name and returns its
 * exit code, so a 1 from the matches verb reaches the shell.
 */
using System.CommandLine;
using Carrom.Lab.Endurance;
using Carrom.Lab.Frames;
using Carrom.Lab.Gallery;
using Carrom.Lab.Matches;
using Carrom.Lab.Physics;
using Carrom.Lab.Stages;
using Carrom.Lab.Startup;

var lab = new RootCommand("Measures and photographs the real game. Each verb prints one \"name value\" pair a line.")
{
    DamageVerb.Create(),
    FramesVerb.Create(),
    GalleryVerb.Create(),
    KillVerb.Create(),
    MatchesVerb.Create(),
    MonkeyVerb.Create(),
    PhysicsVerb.Create(),
    ResizeVerb.Create(),
    StagesVerb.Create(),
    StartupVerb.Create(),
};

return lab.Parse(args).Invoke();
