/*
 * Checks how entities are shown, attached, hidden and reused, and how long an id stays taken. Each
 * test makes requests, runs a frame so that they are carried out, and compares the hooks that
 * Probe wrote into the shared Trace. Each AssertTrace lists just what was added since the one
 * before.
 */
using Carrom.Engine.Scene;
using Carrom.Modules.Entities;

namespace Carrom.Tests.Modules.Entities;

public sealed class EntityTests : ModuleTest
{
    public EntityTests()
    {
        Modules.Entity.AddGroup("Game");
        // AddChild returns the new child, so Parent leads back to the root, which the template
        // must return. Top is the node that Attach looks for.
        Modules.Resource.AddTemplate("Ball", () => new Node("").Add(new Probe(Trace)).Node.AddChild(new Node("Top")).Parent!);
    }

    [Fact]
    public void Hiding_a_parent_hides_what_is_attached_and_both_are_used_again()
    {
        Modules.Entity.Show(1, "Ball", "Game");
        Modules.Entity.Show(2, "Ball", "Game");
        Bench.Frame();
        var child = Modules.Entity.Find(2)!;
        Modules.Entity.Attach(2, 1, "Top");
        Assert.Equal("Game/Ball(Clone)/Top/Ball(Clone)", child.Node.Path);
        AssertTrace("1 init", "1 show ", "2 init", "2 show ", "1 got 2");

        Modules.Entity.Hide(1);
        // The parent first loses its child, then the child is hidden, and the parent comes last.
        // The child's node returns to the group, out of the parent's tree.
        AssertTrace("1 lost 2", "2 hide", "1 hide");
        Assert.Equal("Game/Ball(Clone)", child.Node.Path);
        Assert.False(child.Node.IsLive);

        Modules.Entity.Show(3, "Ball", "Game");
        Modules.Entity.Show(4, "Ball", "Game");
        Bench.Frame();
        // No "init" appears, so ids 3 and 4 took over the two hidden entities. The space after
        // "show" is left by null user data.
        AssertTrace("3 show ", "4 show ");
        Assert.True(child is { IsShown: true, Node.IsLive: true, ParentEntity: null });
    }

    [Fact]
    public void An_id_is_taken_from_its_request_until_that_is_withdrawn_or_fails()
    {
        Bench.ExpectedErrors.Add("no template");
        var failures = Bench.Collect<EntityShowFailed>();
        Modules.Entity.Show(1, "Ball", "Game", "withdrawn");
        // The id is refused although nothing has been built yet, since the request alone holds it.
        // Hiding withdraws that request, so the same id can be asked for again in the same frame.
        Assert.Throws<ArgumentException>(() => Modules.Entity.Show(1, "Ball", "Game"));
        Modules.Entity.Hide(1);
        Modules.Entity.Show(1, "Ball", "Game", "wanted");
        Modules.Entity.Show(2, "Missing", "Game");

        Bench.Frame();

        AssertTrace("1 init", "1 show wanted");
        Assert.Equal(2, Assert.Single(failures).EntityId);
        Assert.False(Modules.Entity.IsLoading(2));
    }

    private sealed class Probe(List<string> trace) : EntityLogic
    {
        protected override void OnInit(object? userData) => trace.Add($"{Id} init");

        protected override void OnShow(object? userData) => trace.Add($"{Id} show {userData}");

        protected override void OnHide(bool isShutdown, object? userData) => trace.Add($"{Id} hide");

        protected override void OnAttached(EntityLogic child, Node parentNode, object? userData) =>
            trace.Add($"{Id} got {child.Id}");

        protected override void OnDetached(EntityLogic child, object? userData) => trace.Add($"{Id} lost {child.Id}");
    }
}
