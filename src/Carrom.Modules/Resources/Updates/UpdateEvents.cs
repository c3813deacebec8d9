namespace Carrom.Modules.Resources.Updates;

/// <summary>What is still to be fetched, of all groups.</summary>
public sealed record ResourcesChecked(int UpdateCount, long TotalLength, long TotalZipLength);

/// <summary>Why a version list could not be taken.</summary>
/// <param name="IsRefused">It arrived whole and checked, but cannot be followed: the site is broken or hostile.</param>
public sealed record VersionListFailure(string Uri, string Reason, bool IsRefused);

/// <summary>One attempt to fetch one resource.</summary>
/// <param name="RetryCount">The attempts that have failed before this one.</param>
public sealed record ResourceUpdate(string Name, string Group, string DownloadUri, int ZipLength, int RetryCount);

/// <summary>An attempt has begun.</summary>
public sealed record ResourceUpdateStarted(ResourceUpdate Update);

/// <summary>More of a resource has arrived.</summary>
public sealed record ResourceUpdateChanged(ResourceUpdate Update, int CurrentLength);

/// <summary>A resource has arrived, and has been checked and stored.</summary>
public sealed record ResourceUpdateSucceeded(ResourceUpdate Update);

/// <summary>An attempt has failed.</summary>
public sealed record ResourceUpdateFailed(ResourceUpdate Update, int TotalRetryCount, string ErrorMessage)
{
    /// <summary>There will be no other attempt, and so the group fails.</summary>
    public bool IsFinal => Update.RetryCount >= TotalRetryCount;

    public string Description =>
        $"Update resource '{Update.Name}' failure from '{Update.DownloadUri}' with error message '{ErrorMessage}', "
        + $"retry count '{Update.RetryCount}'.";
}
