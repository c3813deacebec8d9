using Carrom.Framework.Core.Records;

namespace Carrom.Framework.Platform.GameServices;

/// <summary>What a submitted score came to within one time span.</summary>
public sealed class ScoreResult : QJModelBase
{
    public string formattedScore = "";
    public bool newBest;
    public long rawScore;
    public string scoreTag = "";
}
