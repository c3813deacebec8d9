/*
 * Reads the rates as text in the run's culture, sums the expected number of tries, then publishes
 * the result as text and logs it with its reciprocal.
 */
using Carrom.Engine.Scene;

namespace Carrom.Framework.Core.Helpers;

/// <summary>Works out how many tries a success takes on average when its chance grows with every try.</summary>
public sealed class GrowChanceExpectationCalculater : Component
{
    public string SGrowRate { get; set; } = "";

    public string SMinRate { get; set; } = "";

    public string SMaxRate { get; set; } = "";

    public uint MaxCaculateTimes { get; set; }

    public string SExpectation { get; private set; } = "";

    /// <summary>Does nothing unless all three rates are numbers.</summary>
    public void CalculateExpectation()
    {
        if (Parse(SGrowRate) is not { } growth || Parse(SMinRate) is not { } least || Parse(SMaxRate) is not { } most)
        {
            return;
        }

        var (expectation, survival) = (0m, 1m);
        for (var i = 0u; i < MaxCaculateTimes && survival > 0; i++)
        {
            // Capping at 1 keeps the survival from turning negative. With growth 0.5, minimum 0.5
            // and maximum 1, the tries add 1 × 0.5 × 1 and 2 × 1 × 0.5, giving 1.5, and the loop
            // ends as survival reaches 0.
            var chance = Math.Min(least + (growth * i), Math.Min(most, 1));
            expectation += (i + 1) * chance * survival;
            survival *= 1 - chance;
        }

        SExpectation = expectation.ToString(RunScope.Culture);
        World.Log.Info($"期望次数:{SExpectation}");
        // Zero tries or chances of zero leave nothing to divide by.
        if (expectation != 0)
        {
            World.Log.Info(QJString.Format("期望概率:{0}", 1 / expectation));
        }
    }

    private static decimal? Parse(string text) => decimal.TryParse(text, RunScope.Culture, out var rate) ? rate : null;
}
