/*
 * Reads JSON texts from the configuration folder and turns them into the build info, the version
 * info and the default dictionary. Both Init methods read through TextOf, which turns an
 * unreadable file into empty text, so a missing file ends in a log line and not in an exception.
 * Readers of the two properties must therefore expect null.
 */
using Carrom.Framework.Core;
using Carrom.Framework.Core.Helpers;

namespace Carrom.Game.Startup;

/// <summary>What start-up needs before anything has been loaded: the build, its version, and the launch screen's texts.</summary>
public sealed class BuiltinDataComponent
{
    public BuildInfo? BuildInfo { get; private set; }

    public VersionInfo? VersionInfo { get; private set; }

    public void InitBuildInfo()
    {
        if (TextOf("BuildInfo") is not { Length: > 0 } json)
        {
            GameEntry.World.Log.Info("Build info can not be found or empty.");
            return;
        }

        BuildInfo = JsonMapperHelper.ToObjectOrNull<BuildInfo>(json);
        // The version text is read only if the build info was parsed. One null check then covers
        // both failures, though BuildInfo stays set when only the version fails.
        VersionInfo = BuildInfo is null ? null : JsonMapperHelper.ToObjectOrNull<VersionInfo>(TextOf("VersionInfo"));
        if (VersionInfo is null)
        {
            GameEntry.World.Log.Warning("Parse build info failure.");
        }
    }

    public static void InitDefaultDictionary()
    {
        if (TextOf("DefaultDictionary") is not { Length: > 0 } json)
        {
            GameEntry.World.Log.Info("Default dictionary can not be found or empty.");
        }
        else if (!GameEntry.Localization.ParseData(json))
        {
            GameEntry.World.Log.Warning("Parse default dictionary failure.");
        }
    }

    private static string TextOf(string name)
    {
        try
        {
            return GameEntry.Resource.Read<string>($"{AssetUtility.ConfigRoot}{name}.json");
        }
        catch (Exception fault) when (FileUtils.IsAccessFailure(fault))
        {
            return "";
        }
    }
}
