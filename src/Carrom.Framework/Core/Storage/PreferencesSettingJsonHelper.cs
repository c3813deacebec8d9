using Carrom.Framework.Core.Records;

namespace Carrom.Framework.Core.Storage;

/// <summary>The settings as entries of the preferences, with records as the object mapper writes them.</summary>
public sealed class PreferencesSettingJsonHelper() : PreferencesSettingHelper(JsonFormat.Mapper);
