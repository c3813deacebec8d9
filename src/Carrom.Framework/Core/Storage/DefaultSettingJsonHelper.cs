using Carrom.Framework.Core.Records;

namespace Carrom.Framework.Core.Storage;

/// <summary>The settings in the run's settings file, with records as the object mapper writes them.</summary>
public sealed class DefaultSettingJsonHelper() : DefaultSettingHelper(JsonFormat.Mapper);
