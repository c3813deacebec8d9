/*
 * Wraps a scene node as a mock advertisement that is shown with its kind as text and hidden again.
 * Load gets the node, either from the configuration or by building a template under the form root,
 * and hands the wrapper to a callback.
 */
using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;
using Carrom.Framework.Core;

namespace Carrom.Framework.Platform.Bridges;

/// <summary>A view that stands in for an advertisement on the desktop.</summary>
public sealed class AdMockUp
{
    public const string TopBannerAsset = Folder + "TopBannerNode" + AssetUtility.TemplateExtension;
    public const string BottomBannerAsset = Folder + "BottomBannerNode" + AssetUtility.TemplateExtension;
    public const string VideoAsset = Folder + "VideoNode" + AssetUtility.TemplateExtension;

    private const string Folder = "Assets/QJFramework/QJResources/EditADUI/";
    private const string FormRootPath = "Builtin/UI/UI Form Instances";

    private readonly Node _view;

    private AdMockUp(Node view) => _view = view;

    /// <summary>
    /// Looked up anew at each use; null if the view has no such child or the child has no button.
    /// </summary>
    internal Button? CloseButton => _view.Find("Node/CloseButton")?.TryGet<Button>();

    /// <summary>Takes the view that the configuration names, or else builds one from its template, hidden.</summary>
    internal static void Load(string configKey, string assetName, Action<AdMockUp> loaded)
    {
        if (GameEntryBase.QJConfig.AdConfigObject(configKey) is { } configured)
        {
            // A configured view is used as it stands, without Install, and the callback runs
            // before Load returns.
            loaded(new AdMockUp(configured));
            return;
        }

        // If loading fails, the error is logged and the callback is not run, so the caller stays
        // without a view.
        GameEntryBase.Resource.Load<Func<Node>>(
            assetName,
            build => loaded(new AdMockUp(Install(build()))),
            error => QJDebug.Error($"Can not load atlas '{assetName}' from '{assetName}' with error message '{error}'."));
    }

    internal void Show(AdsType type)
    {
        _view.Active = true;
        _view.Get<Label>("Node/Text").Text = type.ToString();
    }

    internal void Hide() => _view.Active = false;

    private static Node Install(Node view)
    {
        // Hidden before it joins the tree, so that it does not appear ahead of Show.
        view.Active = false;
        view.Scale = Vector2.One;
        GameEntryBase.Base.World.Root[FormRootPath].AddChild(view).Stretch();
        return view;
    }
}
