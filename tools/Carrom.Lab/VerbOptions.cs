using System.CommandLine;

namespace Carrom.Lab;

/// <summary>The options that mean the same in every verb.</summary>
internal static class VerbOptions
{
    public static Option<int> Seed() =>
        new("--seed") { Description = "The same seed draws the same random numbers.", DefaultValueFactory = _ => 1 };

    /// <param name="what">What is repeated, in the plural: "shots".</param>
    /// <param name="byDefault">How often, when the option is left out.</param>
    public static Option<int> Count(string what, int byDefault)
    {
        var option = new Option<int>("--count") { Description = $"How many {what}.", DefaultValueFactory = _ => byDefault };
        option.Validators.Add(result =>
        {
            if (result.Tokens is [var token] && int.TryParse(token.Value, out var count) && count < 1)
            {
                result.AddError("--count must be at least 1.");
            }
        });
        return option;
    }
}
