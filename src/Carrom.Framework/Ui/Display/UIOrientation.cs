/*
 * Builds a map from path to placeholder for each layout at creation, and one map from path to real
 * content that both layouts share. Enabling the component, or asking for an orientation, records
 * that orientation, copies placement from its map onto the content and then runs the callback. A
 * change of hand is a second pass that moves positions only, reading the map of the recorded
 * orientation. The class does not watch the screen turn, so a caller has to ask for the new
 * layout.
 */
using Carrom.Engine.Loop;
using Carrom.Engine.Scene;
using Carrom.Framework.Platform.Bridges;

namespace Carrom.Framework.Ui.Display;

/// <summary>Places its node's content like the placeholders of the same paths under "PORTRAIT" or "LANDSCAPE".</summary>
/// <remarks>Placeholders under "LEFT" and "RIGHT" within a layout give the positions for either hand.</remarks>
public sealed class UIOrientation : Component
{
    public const string PORTRAIT = "PORTRAIT";
    public const string LANDSCAPE = "LANDSCAPE";
    public const string LEFT = "LEFT";
    public const string RIGHT = "RIGHT";

    // In the order of the tree, since placing a parent moves its children.
    private readonly OrderedDictionary<string, Node> _portrait = [];
    private readonly OrderedDictionary<string, Node> _landscape = [];
    private readonly Dictionary<string, Node> _contents = [];
    private Orientation _orientation = Orientation.PORTRAIT;
    private LeftRightHand _hand = LeftRightHand.Right;
    private Action? _switched;

    private Orientation ScreenOrientation => World.Screen.IsPortrait ? Orientation.PORTRAIT : Orientation.LANDSCAPE;

    private OrderedDictionary<string, Node> Placeholders => _orientation == Orientation.LANDSCAPE ? _landscape : _portrait;

    /// <summary>Collects a tree's placeholders by path; of two with one path, the first.</summary>
    public static void SeedChild(Node obj, string path, IDictionary<string, Node> dic)
    {
        // A layout's root keeps the empty key, which makes paths relative to it: "Button" in
        // "Panel" under "PORTRAIT" becomes "Panel/Button", the path looked up from this
        // component's node.
        var key = "";
        if (obj.Name is not (PORTRAIT or LANDSCAPE))
        {
            key = path.Length == 0 ? obj.Name : $"{path}/{obj.Name}";
            dic.TryAdd(key, obj);
        }

        foreach (var child in obj.Children)
        {
            SeedChild(child, key, dic);
        }
    }

    /// <summary>Finds the content that the placeholders stand for.</summary>
    public void OnContents()
    {
        foreach (var path in _portrait.Keys.Concat(_landscape.Keys))
        {
            if (Node.Find(path) is { } content)
            {
                // A path found in both layouts is met twice and keeps its first entry, so calling
                // this again only adds content that was missing before.
                _contents.TryAdd(path, content);
            }
        }
    }

    public Orientation GetOrientation() => _orientation;

    public LeftRightHand GetLeftRightHand() => _hand;

    /// <summary>Notes how the screen lies, and applies nothing.</summary>
    public void CheckOrientation() => _orientation = ScreenOrientation;

    public void DoPortrait() => Apply(Orientation.PORTRAIT);

    public void DoLandscape() => Apply(Orientation.LANDSCAPE);

    /// <summary>
    /// Places nothing by itself: the caller has to run the returned routine, which applies the
    /// layout after its wait.
    /// </summary>
    public IEnumerator<Wait> OnPortrait() => AfterFixedStep(DoPortrait);

    public IEnumerator<Wait> OnLandscape() => AfterFixedStep(DoLandscape);

    public void CheckLeftRight() => Apply(_hand);

    public void DoLeft() => Apply(LeftRightHand.Left);

    public void DoRight() => Apply(LeftRightHand.Right);

    /// <summary>Sets the one callback that follows each switch of orientation.</summary>
    public void SetCallBreak(Action? callbreak) => _switched = callbreak;

    public void DoCallBreak() => _switched?.Invoke();

    protected override void OnCreated()
    {
        foreach (var (name, placeholders) in new[] { (PORTRAIT, _portrait), (LANDSCAPE, _landscape) })
        {
            if (Node.Find(name) is { } layout)
            {
                SeedChild(layout, "", placeholders);
            }
        }

        OnContents();
    }

    /// <summary>
    /// Runs on each enabling, so content is placed again, and the callback fires, for the way the
    /// screen lies at that moment.
    /// </summary>
    protected override void OnEnabled() => Apply(ScreenOrientation);

    protected override void OnStarted() => CheckOrientation();

    private static IEnumerator<Wait> AfterFixedStep(Action apply)
    {
        yield return Wait.FixedStep;
        apply();
    }

    private static float WorldRotation(Node? node) => node is null ? 0 : node.Rotation + WorldRotation(node.Parent);

    private void Apply(Orientation orientation)
    {
        _orientation = orientation;
        foreach (var (path, placeholder) in Placeholders)
        {
            if (_contents.TryGetValue(path, out var content))
            {
                content.WorldPosition = placeholder.WorldPosition;
                content.Scale = placeholder.Scale;
                // Turns the placeholder's total rotation into one relative to the content's
                // parent: 90 under a parent at 30 gives 60.
                content.Rotation = WorldRotation(placeholder) - WorldRotation(content.Parent);
                content.Size = placeholder.Size;
            }
        }

        // Comes last so that the callback sees the content placed. The loop has overwritten
        // positions set for a hand; CheckLeftRight puts them back.
        DoCallBreak();
    }

    private void Apply(LeftRightHand hand)
    {
        _hand = hand;
        var prefix = $"{(hand == LeftRightHand.Left ? LEFT : RIGHT)}/";
        foreach (var (path, placeholder) in Placeholders)
        {
            // With the left hand, "LEFT/Panel/Button" moves the content at "Panel/Button". That
            // content is known only if a placeholder in either layout has this path without the
            // prefix.
            if (path.StartsWith(prefix, StringComparison.Ordinal)
                && _contents.TryGetValue(path[prefix.Length..], out var content))
            {
                content.WorldPosition = placeholder.WorldPosition;
            }
        }
    }
}
