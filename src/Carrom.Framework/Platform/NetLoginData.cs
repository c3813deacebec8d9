/*
 * Carries a login as JSON, under key names that the attributes fix, so renaming a property leaves
 * the format as it is. The desktop bridge fills in only the open id and the nickname.
 */
using System.Text.Json.Serialization;
using Carrom.Framework.Core.Records;

namespace Carrom.Framework.Platform;

/// <summary>Who has logged in.</summary>
public sealed class NetLoginData(string openId, string nickName) : QJModelBase
{
    public NetLoginData()
        : this("", "")
    {
    }

    /// <summary>
    /// Can be changed after construction, unlike the other properties, which are init-only.
    /// </summary>
    [JsonPropertyName("mState")]
    public CallBackStatus State { get; set; }

    [JsonPropertyName("openid")]
    public string OpenId { get; init; } = openId;

    [JsonPropertyName("name")]
    public string NickName { get; init; } = nickName;

    [JsonPropertyName("iconurl")]
    public string Icon { get; init; } = "";

    [JsonPropertyName("mNickName")]
    public string PlayerName { get; init; } = "";

    [JsonPropertyName("mUid")]
    public string PlayerId { get; init; } = "";

    [JsonPropertyName("mType")]
    public CallBackStatus Type { get; init; }
}
