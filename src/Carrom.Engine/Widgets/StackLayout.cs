/*
 * Sums the members' lengths and gaps along one axis and takes the largest size across it.
 * Arranging first resizes the flexible members, then measures the whole row or column and places
 * it as one block, so the sharing must come before the measuring. Members follow list order, from
 * the left or from the top.
 */
using Carrom.Engine.Scene;

namespace Carrom.Engine.Widgets;

/// <summary>Lines its node's children up in a row or a column.</summary>
public sealed class StackLayout(Axis axis) : Layout
{
    public Axis Axis { get; } = axis;

    public float Gap { get; set; }

    private int Along => (int)Axis;

    private protected override Vector2 SizeOf(List<Node> members)
    {
        var largest = Vector2.Zero;
        var length = Gap * Math.Max(members.Count - 1, 0);
        foreach (var member in members)
        {
            largest = Vector2.Max(largest, member.Size);
            length += member.Size[Along];
        }

        return largest.WithElement(Along, length);
    }

    private protected override void Arrange(List<Node> members, Box room)
    {
        ShareSpareRoom(members, room.Size[Along]);
        var block = Aligned(SizeOf(members), room);
        var used = 0f;
        foreach (var member in members)
        {
            var size = member.Size;
            // Y grows upwards, so a column starts at the block's top edge and each member's own
            // height is taken off to reach its lower edge.
            var start = Axis == Axis.Horizontal ? block.Min.X + used : block.Max.Y - used - size.Y;
            PutAt(member, Aligned(size, room).Min.WithElement(Along, start));
            used += size[Along] + Gap;
        }
    }

    private protected override Layout CopyOwnSettings() => new StackLayout(Axis) { Gap = Gap };

    private static float FlexOf(Node member) => member.TryGet<LayoutItem>()?.Flex ?? 0;

    /// <summary>
    /// Splits what fixed members and gaps leave over by weight. With length 300, gap 10, one fixed
    /// member of 100 and weights 1 and 2, the spare 180 becomes 60 and 120. If nothing is left,
    /// flexible members shrink to 0.
    /// </summary>
    private void ShareSpareRoom(List<Node> members, float length)
    {
        var spare = length - (Gap * (members.Count - 1));
        var weights = 0f;
        foreach (var member in members)
        {
            weights += FlexOf(member);
            spare -= FlexOf(member) > 0 ? 0 : member.Size[Along];
        }

        foreach (var member in members)
        {
            if (FlexOf(member) is > 0 and var weight)
            {
                Resize(member, member.Size.WithElement(Along, MathF.Max(spare, 0) * weight / weights));
            }
        }
    }
}
