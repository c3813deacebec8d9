/*
 * Lets a seeded Monkey play the game at random and checks what it finds. Long runs must end
 * without findings, while two short ones start from a game that was tampered with and must end
 * with exactly one, which shows that the monkey does notice faults.
 */
using Carrom.Game.Data;
using Carrom.Game.Forms;
using Carrom.Game.Startup;
using Carrom.Harness.Monkeys;

namespace Carrom.Tests.Game;

public sealed class MonkeyTests
{
    // Seed 1038 leaves so many ways of reading its payments open that books which keep only some lose the true one.
    [Theory]
    [InlineData(1, 10)]
    [InlineData(2, 10)]
    [InlineData(3, 10)]
    [InlineData(1038, 13)]
    public void Random_play_breaks_nothing(int seed, int minutes)
    {
        using var monkey = new Monkey(seed);

        monkey.Play(TimeSpan.FromMinutes(minutes));

        Assert.True(monkey.Findings is [], string.Join('\n', monkey.Findings));
        // A run without findings says little about payments if none was made, so at least one is
        // required.
        Assert.True(monkey.Payments > 0);
    }

    [Fact]
    public void The_monkey_notices_a_coin_that_was_not_due()
    {
        using var monkey = new Monkey(seed: 2);

        // Added after the monkey was created and outside its play, so nothing it did accounts for
        // the coin.
        PlayerService.Instance.AddCoin(1);
        monkey.Play(TimeSpan.FromSeconds(5));

        Assert.Equal(FindingKind.Undue, Assert.Single(monkey.Findings).Kind);
    }

    [Fact]
    public void The_monkey_notices_that_no_way_leads_home()
    {
        using var monkey = new Monkey(seed: 2);

        GameEntry.UI.CloseUIForm(UIFormId.HomeForm);
        monkey.Play(TimeSpan.FromSeconds(1));

        Assert.Equal(FindingKind.Stuck, Assert.Single(monkey.Findings).Kind);
    }
}
