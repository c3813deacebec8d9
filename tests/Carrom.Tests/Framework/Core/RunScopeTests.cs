/*
 * Checks what belongs to one run of the game and what happens to it as runs start, overlap and
 * end. FrameworkBench starts a run, Frame advances it, and Dispose ends it. The tests reach the
 * run through static entry points such as Manager.Instance, GameEntryBase and QJNotification,
 * whose answers depend on which run is current. The nested Manager is a singleton that records its
 * setup and its end.
 */
using Carrom.Engine.Scene;
using Carrom.Framework.Core;
using Carrom.Framework.Core.Collections;
using Carrom.Framework.Core.Entities;
using Carrom.Framework.Core.Helpers;
using Carrom.Harness;
using Carrom.Modules.Localization;

namespace Carrom.Tests.Framework.Core;

public sealed class RunScopeTests
{
    [Fact]
    public void Each_run_has_its_own_singletons_and_leaves_nothing_behind()
    {
        var first = new FrameworkBench();
        var manager = Manager.Instance;
        ListPool.Despawn<int>([1]);
        // InitData already asks for Instance and must get this same object, so the singleton has
        // to be registered before its setup runs.
        Assert.Same(manager, Assert.Single(Manager.Instance.SeenInSetUp));

        using (new FrameworkBench())
        {
            // Starting the inner run makes it current, with its own manager and an empty pool,
            // although the outer run is still alive.
            Assert.NotSame(manager, Manager.Instance);
            Assert.Equal(0, ListPool<int>.Count);
        }

        // Ending the inner run does not bring the outer one back. No run is current until the
        // outer one takes its next frame.
        Assert.Throws<InvalidOperationException>(() => Manager.Instance);
        first.Frame();
        Assert.Same(manager, Manager.Instance);
        // The list given back above held a 1, so whatever the pool hands out must be empty.
        Assert.Empty(ListPool<int>.Spawn());

        first.Dispose();
        Assert.True(manager.IsDisposed);
        Assert.Null(RunScope.CurrentOrNull);
    }

    [Fact]
    public void What_a_manager_stores_as_the_run_ends_is_kept()
    {
        using var data = new TempFolder();
        using (new FrameworkBench(dataFolder: data.Path))
        {
            // The read creates the manager. Without it there would be nothing to dispose as the
            // run ends.
            _ = Manager.Instance;
        }

        using var again = new FrameworkBench(dataFolder: data.Path);
        // The manager stores this in its Dispose, so the run has to dispose its singletons before
        // it saves the settings for the last time.
        Assert.True(GameEntryBase.Setting.GetBool("Farewell"));
    }

    [Fact]
    public void A_notification_reaches_each_handler_of_its_id_once_at_the_time_of_delivery()
    {
        using var bench = new FrameworkBench();
        List<string> heard = [];
        void Hear(QJEventArgs notification) => heard.Add(notification.EventType);

        // Queued before any handler exists, and still heard, because the receivers are looked up
        // at delivery.
        QJNotification.Push(this, 1, "queued");
        QJNotification.Push(this, 2, "other id");
        QJNotification.AddNotification(1, Hear);
        QJNotification.AddNotification(1, Hear);
        // The handler is registered under id 1, so removing it from id 2 changes nothing.
        QJNotification.RemoveNotification(2, Hear);
        // Delivered within the call, and therefore heard ahead of the message queued earlier.
        QJNotification.PushNow(this, 1, "now");
        bench.Frame();
        QJNotification.Push(this, 1, "too late");
        // The last message is still in the queue at this point, so nobody is left to hear it in
        // the next frame.
        QJNotification.RemoveNotification(1, Hear);
        bench.Frame();

        Assert.Equal(["now", "queued"], heard);
    }

    [Fact]
    public void A_change_of_language_is_announced_once_and_only_when_its_dictionary_has_loaded()
    {
        using var assets = new TempFolder();
        const string config = AssetUtility.ConfigRoot + "game.json";
        const string dictionary = AssetUtility.ResourceRoot + "Localization/Korean/Dictionaries/Default.json";
        // The temporary folder replaces the shipped assets, so the game configuration has to be
        // copied in for the run to start.
        Write(assets[config], File.ReadAllText(Path.Combine(AppContext.BaseDirectory, config)));
        Write(assets[dictionary], """{"Queen":"퀸"}""");
        using var bench = new FrameworkBench(host: host => host with { AssetFolder = assets.Path });
        List<string> heard = [];
        QJNotification.AddNotification(QJConstant.Notification.EID_UI_BASE, notification => heard.Add(notification.EventType));
        bench.ExpectedErrors.Add("Can not load dictionary");

        // The folder has no English dictionary. The load fails with one log line, and no change is
        // announced.
        GameEntryBase.SetLanguage(Language.English);
        bench.Frames(3);
        Assert.Empty(heard);
        Assert.Single(bench.Log);

        GameEntryBase.SetLanguage(Language.Korean);
        bench.Frames(3);
        Assert.Equal(["Language"], heard);
        Assert.Equal("퀸", GameEntryBase.Localization.GetString("Queen"));

        static void Write(string file, string text)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, text);
        }
    }

    [Fact]
    public void An_entity_is_named_and_placed_by_its_data_and_leaves_its_parent_when_hidden()
    {
        using var bench = new FrameworkBench();
        var entities = GameEntryBase.Entity;
        var group = entities.AddGroup("Game");
        GameEntryBase.Resource.AddTemplate("Piece", () => new Node("Piece").Add(new Piece()).Node);
        var parent = new EntityDataAutoId(typeId: 1);
        var child = new EntityData(typeId: 1) { Position = new Vector2(1, 2), Rotation = 30, ParentEntityId = parent.Id };
        // The wait is set up before the entity is shown, and the frame below must complete it.
        var shown = entities.AwaitShowEntity(child);
        entities.Show(parent.Id, "Piece", "Game", parent);
        entities.Show(child.Id, "Piece", "Game", child);
        bench.Frame();

        // The child was the second entity data made in this run, and its id is -2. The template
        // named its node "Piece", so the name checked next comes from the id.
        var piece = entities.GetGameEntity(-2)!;
        Assert.Equal(("[Entity -2]", new Vector2(1, 2), 30f), (piece.Node.Name, piece.Node.LocalPosition, piece.Node.Rotation));
        Assert.True(shown.IsCompletedSuccessfully);

        entities.AttachEntity(piece, parent.Id);
        entities.HideEntity(piece);
        // Hiding takes the piece off its parent and puts it back under the node of its group.
        Assert.Equal((false, group.Node), (piece.IsShown, piece.Node.Parent));
    }

    private sealed class Piece : Entity;

    private sealed class Manager : QJInstance<Manager>, IDisposable
    {
        /// <summary>
        /// The constructor is private, so the base class has to create the instance without a
        /// public one.
        /// </summary>
        private Manager()
        {
        }

        public List<Manager> SeenInSetUp { get; } = [];

        public bool IsDisposed { get; private set; }

        public override void InitData() => SeenInSetUp.Add(Instance);

        public void Dispose()
        {
            IsDisposed = true;
            GameEntryBase.Setting.SetBool("Farewell", true);
        }
    }
}
