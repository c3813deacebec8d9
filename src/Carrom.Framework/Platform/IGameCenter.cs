namespace Carrom.Framework.Platform;

/// <summary>The sign-in that an iPhone offers.</summary>
public interface IGameCenter
{
    string UserName { get; }

    string UserId { get; }

    bool IsUnderage { get; }

    /// <summary>Signs the local user in, and tells whether that worked.</summary>
    void Authenticate(Action<bool> answered);
}
