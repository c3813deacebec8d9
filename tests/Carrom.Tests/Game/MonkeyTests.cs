using Carrom.Game.Data;
using Carrom.Game.Forms;
using Carrom.Game.Startup;
using Carrom.Harness.Monkeys;

namespace Carrom.Tests.Game;

public sealed class MonkeyTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Random_play_breaks_nothing(int seed)
    {
        using var monkey = new Monkey(seed);

        monkey.Play(TimeSpan.FromMinutes(10));

        Assert.True(monkey.Findings is [], string.Join('\n', monkey.Findings));
        Assert.True(monkey.Payments > 0);
    }

    [Fact]
    public void The_monkey_notices_a_coin_that_was_not_due()
    {
        using var monkey = new Monkey(seed: 2);

        PlayerService.Instance.AddCoin(1);
        monkey.Play(TimeSpan.FromSeconds(5));

        Assert.Equal(FindingKind.LedgerMismatch, Assert.Single(monkey.Findings).Kind);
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
