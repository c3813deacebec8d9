namespace Carrom.Modules.Forms;

/// <summary>A form has opened.</summary>
public sealed record FormOpened(int SerialId, FormLogic Form, object? UserData);

/// <summary>A form could not be built.</summary>
public sealed record FormOpenFailed(int SerialId, string AssetName, string ErrorMessage, object? UserData);
