namespace Carrom.Lab;

/// <summary>Many measurements of one quantity, and the figures that sum them up. With none, each figure is NaN.</summary>
internal sealed class Samples
{
    private readonly List<double> _values = [];

    public int Count => _values.Count;

    public double Mean => _values.Sum() / Count;

    public double Median => Percentile(50);

    public double Max => Percentile(100);

    public void Add(double value) => _values.Add(value);

    /// <summary>The smallest sample that this percentage of them does not exceed.</summary>
    public double Percentile(double percent)
    {
        _values.Sort();
        return Count == 0 ? double.NaN : _values[Math.Max(0, (int)Math.Ceiling(percent * Count / 100) - 1)];
    }
}
