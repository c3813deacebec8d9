using Carrom.Framework.Core.Records;

namespace Carrom.Framework.Core.Storage;

/// <summary>The settings in the run's settings file, with records as field JSON. The game uses this one.</summary>
public class DefaultSettingHelper : SettingHelperBase
{
    public const string SettingFileName = "Settings.dat";

    public DefaultSettingHelper()
        : this(JsonFormat.Fields)
    {
    }

    protected DefaultSettingHelper(JsonFormat format)
        : base(RunScope.Current.SettingsFile, format)
    {
    }

    public string FilePath => File.Path;

    protected override string? TextOfMissing(string settingName)
    {
        GameEntryBase.World.Log.Warning($"Setting '{settingName}' is not exist.");
        return null;
    }
}
