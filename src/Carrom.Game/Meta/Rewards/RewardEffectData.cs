using Carrom.Engine.Scene;

namespace Carrom.Game.Meta.Rewards;

/// <summary>A request for a handful of flying coins. A point that is zero stands for the usual one.</summary>
public sealed class RewardEffectData
{
    private const float ZeroSquared = 1e-10f;

    private readonly Vector2 _end;
    private readonly Node? _target;

    public RewardEffectData(
        RewardType type, double amount, int requestId, Action? complete, Vector2 startPoint, Vector2 endPoint = default)
    {
        var manager = RewardEffectManager.Instance;
        (RewardType, Count, RequstId, Complete) = (type, RewardEffectManager.CoinCount(amount), requestId, complete);
        Start = IsZero(startPoint) ? manager.StartTransform?.WorldPosition ?? Vector2.Zero : startPoint;
        _end = endPoint;
        if (type == RewardType.Coin && manager.EndTransformByCoin is { } counter
            && (IsZero(endPoint) || endPoint == counter.WorldPosition))
        {
            _target = counter;
        }
    }

    public RewardType RewardType { get; }

    /// <summary>The number of icons.</summary>
    public int Count { get; }

    /// <summary>The requester's own tag.</summary>
    public int RequstId { get; }

    /// <summary>Runs once, when the last icon lands.</summary>
    public Action? Complete { get; }

    public Vector2 Start { get; }

    /// <summary>Coins that are bound for the counter follow it, since it moves when the top bar changes its layout.</summary>
    public Vector2 End => _target?.WorldPosition ?? _end;

    public float EndScale { get; init; } = 1;

    /// <summary>The seconds that one icon flies.</summary>
    public float Duration { get; init; } = 0.35f;

    /// <summary>The degrees that an icon turns to on its way.</summary>
    public float EulerAngles { get; init; }

    private static bool IsZero(Vector2 point) => point.LengthSquared() < ZeroSquared;
}
