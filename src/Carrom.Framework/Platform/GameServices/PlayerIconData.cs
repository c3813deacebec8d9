using Carrom.Framework.Core.Records;

namespace Carrom.Framework.Platform.GameServices;

/// <summary>A player's picture, as Base64 text.</summary>
public sealed class PlayerIconData : QJModelBase
{
    public string playerIcon = "";
    public int status;
    public string callBackName = "";
    public string playerId = "";
}
