using Carrom.Engine.Scene;
using Carrom.Framework.Core;

namespace Carrom.Game.Forms;

/// <summary>The templates of the overlays that work before any form does. Each call puts a new one on the canvas.</summary>
public sealed class BuiltinDataComponentGame
{
    public static BuiltinDataComponentGame Instance => RunScope.State<BuiltinDataComponentGame>();

    public Func<UpdateResourceForm> UpdateResourceFormTemplate { get; } = Template<UpdateResourceForm>(OverlayTemplates.Build);

    public Func<ConfirmForm> ConfirmFormTemplate { get; } = Template<ConfirmForm>(OverlayTemplates.Build);

    public Func<LoadWaitForm> LoadFormTemplate { get; } = Template<LoadWaitForm>(OverlayTemplates.Build);

    private static Func<T> Template<T>(Func<T, Node> build)
        where T : Component, new() => () =>
        {
            var overlay = new T();
            var root = build(overlay);
            root.Name = typeof(T).Name;
            return GameEntryBase.CanvasScaler.Node.AddChild(root).Add(overlay);
        };
}
