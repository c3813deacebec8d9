namespace Carrom.Content.Baking;

/// <summary>One piece of baking, which runs again only when one of its inputs has changed.</summary>
/// <param name="Name">Unique among the jobs, and usable as a file name.</param>
/// <param name="Inputs">Every file that the result depends on, the source code of the job included.</param>
/// <param name="Run">Makes the assets.</param>
public sealed record BakeJob(string Name, IEnumerable<string> Inputs, Func<IEnumerable<BakedAsset>> Run);
