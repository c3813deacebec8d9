namespace Carrom.Framework.Platform.Downloads;

/// <summary>Hears how the update of a resource group goes. The lengths are those of single resources.</summary>
/// <param name="name">The resource's or, with the outcome, the group's.</param>
public delegate void GroupProgress(CallBackStatus status, long current, long total, string name);
