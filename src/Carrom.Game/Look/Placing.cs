using Carrom.Engine.Drawing;
using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;

namespace Carrom.Game.Look;

/// <summary>The words with which a template places and adjusts its parts. Each gives its node back, so they chain.</summary>
public static class Placing
{
    public static Node With(this Node node, params IEnumerable<Node> children)
    {
        foreach (var child in children)
        {
            node.AddChild(child);
        }

        return node;
    }

    public static Node Having(this Node node, Component component) => node.Set(self => self.Add(component));

    /// <summary>From the middle of the parent, y up.</summary>
    public static Node At(this Node node, float x, float y) => node.Set(self => self.Position = new Vector2(x, y));

    /// <summary>With its own <paramref name="anchor"/> point on that of the parent, then moved.</summary>
    public static Node Docked(this Node node, Vector2 anchor, float x = 0, float y = 0) =>
        node.Set(self => self.Dock(anchor, new Vector2(x, y)));

    /// <summary>With its middle on a point of the parent's rectangle, as a badge sits on a corner; outside any layout.</summary>
    public static Node Pinned(this Node node, Vector2 anchor, float x = 0, float y = 0) =>
        node.Set(self => self.Anchors = new Box(anchor, anchor)).At(x, y).Outside();

    public static Node Stretched(this Node node, Edges margin = default) => node.Set(self => self.Stretch(margin));

    public static Node Sized(this Node node, float width, float height) =>
        node.Set(self => self.Size = new Vector2(width, height));

    public static Node Scaled(this Node node, float scale) => node.Set(self => self.Scale = new Vector2(scale));

    /// <summary>Anticlockwise.</summary>
    public static Node Turned(this Node node, float degrees) => node.Set(self => self.Rotation = degrees);

    public static Node Ordered(this Node node, int order) => node.Set(self => self.Order = order);

    public static Node Hidden(this Node node) => node.Set(self => self.Active = false);

    public static Node Tinted(this Node node, Color color) => node.Set<Visual>(visual => visual.Color = color);

    /// <summary>Where a text stands in its box, or where a row's or a column's children gather.</summary>
    public static Node Aligned(this Node node, Vector2 anchor)
    {
        node.TryGet<Label>()?.Alignment = anchor;
        node.TryGet<Layout>()?.Alignment = anchor;
        return node;
    }

    /// <summary>Makes a text's box follow the text, so that a row can centre it together with its neighbours.</summary>
    public static Node Snug(this Node node) => node.Having(new LabelFitter { MaxWidth = node.Size.X });

    /// <summary>Left alone by the parent's row, column or grid.</summary>
    public static Node Outside(this Node node) => node.Set(self => self.GetOrAdd<LayoutItem>().IsOutside = true);

    /// <summary>Takes the room that the others in its row or column leave.</summary>
    public static Node Flexible(this Node node) => node.Set(self => self.GetOrAdd<LayoutItem>().Flex = 1);

    /// <summary>Hands the node to its form.</summary>
    public static Node Into(this Node node, out Node field) => field = node;

    /// <summary>Hands one of the node's components to its form.</summary>
    public static Node Into<T>(this Node node, out T field)
        where T : Component
    {
        field = node.Get<T>();
        return node;
    }

    /// <summary>Changes a component in a way that has no word of its own.</summary>
    public static Node Set<T>(this Node node, Action<T> change)
        where T : Component
    {
        change(node.Get<T>());
        return node;
    }

    private static Node Set(this Node node, Action<Node> change)
    {
        change(node);
        return node;
    }
}
