using Carrom.Engine.Drawing;
using Carrom.Engine.Loop;
using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;
using Carrom.Framework.Core;
using Carrom.Framework.Core.Helpers;
using Carrom.Framework.Platform.Bridges;
using Carrom.Game.Data;
using Carrom.Game.Data.Languages;
using Carrom.Game.Data.Saves;
using Carrom.Game.Forms;
using Carrom.Game.Look;
using Carrom.Game.Meta.Ads;
using Carrom.Game.Play;
using Carrom.Game.Play.Entities;
using static Carrom.Game.Look.Kit;


namespace Carrom.Game.Startup;

/// <summary>The scene that a run begins with: cameras, canvas, modules, entry object, cloth and launch screen.</summary>
internal static class BootScene
{
    public const string Background = "GameBG";
    public const string UICamera = "Builtin/UI/UICamera";
    public const string FormRoot = "Builtin/UI/UI Form Instances";

    /// <summary>The world units from the middle of the view to its top.</summary>
    public const float ViewHalfHeight = 6.5f;

    /// <summary>Under anything that the table may draw.</summary>
    private const int BackgroundOrder = -10000;

    private const int MusicVoices = 2;

    /// <summary>Enough for every knock of a break.</summary>
    private const int EffectVoices = 32;

    public static string LaunchAtlas => AssetUtility.GetAtlasAsset(QJAtlasNameList.Launch, QJConstant.Standard.PATH_UI);

    /// <summary>The cloth that the whole game plays on, as the SceneInfo table names it.</summary>
    private static string MainScene => AssetUtility.GetSceneAsset("Main");

    public static void Build(RunScope run, Func<string, PlatformInterface>? createBridge)
    {
        var root = run.World.Root;
        run.World.Physics.Restitution = TableMeasures.Restitution;
        root.Camera = root.AddChild(new Node("MainCamera")).Add(new Camera { HalfHeight = ViewHalfHeight });
        var (canvas, entities) = (new Node("UI Form Instances"), new Node("Entity"));
        var builtin = root.AddChild(Group("Builtin", Group("UI", new Node("UICamera"), canvas), entities));
        var canvasCamera = root[UICamera].Add(new Camera { Depth = 1 });
        canvas.Add(new CanvasScaler(canvasCamera, new Vector2(Metrics.CanvasWidth, Metrics.CanvasHeight)));

        run.StartModules(new LocalizationJsonHelper(), options => options with { FormRoot = canvas, EntityRoot = entities });
        SaveLoss.Check();
        FormCatalog.Install();
        ShowEntityExtension.Install();
        GameEntry.Sound.AddGroup(SoundExtension.MusicGroup, MusicVoices);
        GameEntry.Sound.AddGroup(SoundExtension.EffectGroup, EffectVoices);
        ReadLaunchAssets();

        builtin.Having(new PlatformComponent(createBridge)).Having(new HotUpdateComponent()).Having(new GameEntry());
        GameEntry.Scene.AddScene(MainScene, Cloth, LaunchAtlas);
        GameEntry.Scene.Open(MainScene).Name = Background;
        canvas.AddChild(LoadingLayer.Build());
    }

    private static Node Cloth() => Backdrop().Set<Image>(image => image.CatchesPointer = false).Ordered(BackgroundOrder);

    /// <summary>Reads at once what the first frame shows. Without it there is not even a screen to say so on.</summary>
    private static void ReadLaunchAssets()
    {
        try
        {
            var atlas = GameEntry.Resource.Read<SpriteAtlas>(LaunchAtlas);
            GameEntry.World.Host.Display.ShowIcon(atlas.Find(Path.GetFileName(Sprites.AppIcon))!.Pixels);
            _ = Fonts.Display;
        }
        catch (Exception fault) when (fault is InvalidDataException || FileUtils.IsAccessFailure(fault))
        {
            throw new CannotStartException($"Carrom cannot read its own files; please install it again. {fault.Message}");
        }
    }
}
