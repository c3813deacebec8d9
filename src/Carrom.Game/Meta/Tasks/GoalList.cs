using Carrom.Game.Data.Saves;
using Carrom.Game.Forms;

namespace Carrom.Game.Meta.Tasks;

/// <summary>The bookkeeping that tasks and achievements share, over a saved list of either.</summary>
/// <param name="goals">The list.</param>
/// <param name="rowOf">What the table says of a goal; nothing if its row is gone.</param>
internal readonly struct GoalList<T>(SavedList<T> goals, Func<int, (int Type, int Target)?> rowOf)
    where T : GoalModel, new()
{
    public int ClaimableCount => goals.Count(CanClaim);

    public T? Find(int id) => goals.Find(id, static (goal, id) => goal.Id == id);

    public T FindOrAdd(int id) => Find(id) ?? goals.Put(new T { Id = id });

    /// <summary>Fills a list that is still empty, and sorts it.</summary>
    public void SetUp(IEnumerable<int> ids)
    {
        foreach (var id in goals.Count == 0 ? ids : [])
        {
            goals.Add(new T { Id = id });
        }

        Sort();
    }

    /// <summary>Gives a step to the first goal of a type that is not claimed, even one that has reached its target.</summary>
    public void Advance(int type)
    {
        foreach (var goal in goals)
        {
            if (!goal.HasGetReward && rowOf(goal.Id)?.Type == type)
            {
                goal.Count++;
                Announce();
                return;
            }
        }
    }

    public void Claim(T goal)
    {
        goal.HasGetReward = true;
        Announce();
    }

    /// <summary>Brings what can be claimed to the front, and otherwise keeps the order.</summary>
    public void Sort()
    {
        foreach (var (place, goal) in goals.OrderByDescending(CanClaim).ToList().Index())
        {
            goals[place] = goal;
        }
    }

    private bool CanClaim(T goal) => rowOf(goal.Id) is { } row && goal.CanClaim(row.Target);

    private void Announce()
    {
        Sort();
        UIChangeEventArgs.Fire(UIChangeEventType.RefreshRedPoint);
    }
}
