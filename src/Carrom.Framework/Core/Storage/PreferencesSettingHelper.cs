using Carrom.Framework.Core.Records;

namespace Carrom.Framework.Core.Storage;

/// <summary>The settings as entries of the preferences, with records as field JSON.</summary>
/// <remarks>Other code keeps entries there too, so the settings can be neither counted nor listed.</remarks>
public class PreferencesSettingHelper : SettingHelperBase
{
    public PreferencesSettingHelper()
        : this(JsonFormat.Fields)
    {
    }

    protected PreferencesSettingHelper(JsonFormat format)
        : base(Preferences.Store, format)
    {
    }

    public override int Count => -1;

    /// <summary>The preferences load themselves.</summary>
    public override bool Load() => true;

    public override string[]? GetAllSettingNames()
    {
        GameEntryBase.World.Log.Warning("GetAllSettingNames is not supported.");
        return null;
    }

    protected override string TextOfMissing(string settingName) => "";
}
