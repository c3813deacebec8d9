/*
 * Plays one sitting of the game while a FrameMeter records what each frame costs. Measure launches
 * a game with a fixed profile, gives it a surface to draw on, lets the launch finish and only then
 * attaches the meter; Play then walks through the scenes in a fixed order. A step may count on the
 * form that the one before left open, as Wheel does on the home form. Every frame is filed under
 * the meter.Scene that stands when it ends, so a label has to be set before the frames it is meant
 * for.
 */
using Carrom.Game.Forms;
using Carrom.Game.Meta.Chests;
using Carrom.Game.Meta.Rewards;
using Carrom.Game.Meta.Shop;
using Carrom.Game.Meta.Spin;
using Carrom.Game.Play;
using Carrom.Game.Screens.Home;
using Carrom.Game.Screens.LevelUp;
using Carrom.Game.Screens.Match;
using Carrom.Game.Screens.Result;
using Carrom.Game.Screens.Setup;
using Carrom.Game.Screens.Stages;
using Carrom.Harness;

namespace Carrom.Lab.Frames;

/// <summary>One sitting through a match and the screens that have most to draw, each opened for the first time.</summary>
internal sealed class BusyScenes(GameHarness game, FrameMeter meter)
{
    private const int Shots = 3;
    private const int SweepFrames = 60;
    private const int ScrollFrames = 90;

    /// <summary>One win short of the next level, and one stage short of a chest.</summary>
    private static readonly Profile Player =
        Profile.AfterTutorial with { Level = 11, Exp = 250, Coins = 12_500, StageStars = [3, 2, 3, 1, 3, 3, 2, 3, 3] };

    private static GameManager Match => GameManager.Instance;

    /// <summary>The costs of all frames after the launch screen, which is drawn too but belongs to the start-up.</summary>
    public static List<FrameCost> Measure(Setup setup)
    {
        using var game = GameHarness.Launch(Player, setup);
        using var window = game.CreateSurface();
        game.Window = window.Canvas;
        game.FinishLaunch();
        // The constructor hooks the frame events and starts the clock, so a meter made before
        // FinishLaunch would note the launch frames too, under an empty scene name.
        var meter = new FrameMeter(game);
        new BusyScenes(game, meter).Play();
        return meter.Costs();
    }

    private void Play()
    {
        NineCoinMatch();
        Win();
        Wheel();
        Shop();
        Stage();
    }

    private void NineCoinMatch()
    {
        meter.Scene = "match";
        game.Click<HomeForm>("Content/GameMode/VsComputer");

        // The easiest opponent plays with six coins.
        game.Click<GameSelectForm>("Content/SelectComputer/Content/Mudium");
        game.Click<GameSelectForm>("Content/BtnPlay");
        game.WaitFor<GameForm>();
        for (var shot = 0; shot < Shots; shot++)
        {
            game.WaitForTurn();
            game.DeclineOffer();
            Match.UseSubLine();
            var pointer = game.PullBack(Vector2.UnitY);
            for (var frame = 1; frame <= SweepFrames; frame++)
            {
                // One full sine wave an aim: frame 15 is an eighth of the screen's width to one
                // side, frame 45 as far to the other, and frame 60 back at the start, so the
                // release below comes at the point that PullBack gave.
                var sway = MathF.Sin(MathF.Tau * frame / SweepFrames) * game.World.Screen.Width / 8;
                game.World.Mouse.Move(pointer + new Vector2(sway, 0));
                game.Frame();
            }

            game.World.Mouse.Release(pointer);
            game.WaitForRest();
        }

        game.WaitForTurn();
        game.Click<GameForm>("Content/Btns/MenuBtn");
        game.Click<GameForm>("Content/Btns/MenuLayout/LeaveBtn");
        game.Click<QuitGameForm>("Content/BtnNodes/QuitBtn");
        game.WaitFor<HomeForm>();
    }

    private void Win()
    {
        // The wait for LevelUpForm relies on Player being one win short of a level; with another
        // Level or Exp the form might not come.
        game.BeginMatch(Positions.Match(GameType.Carrom));
        game.FinishMatch(GameResultType.Win);
        meter.Scene = "level_up";
        game.WaitFor<LevelUpForm>();
        game.Wait(2);
        game.Click<LevelUpForm>("Content/CloseBtn");
        meter.Scene = "win_reward";
        game.Wait(3);
        game.Click<GetRewardForm>("Content/OKButton");
        meter.Scene = "coin_flight";
        game.Wait(2.5);
        game.Click<ResultForm>("Content/BG/BtnMenu");
    }

    private void Wheel()
    {
        meter.Scene = "wheel";
        game.Click<HomeForm>("Content/BottomNode/SpinNode");
        game.Click<SpinForm>("Content/SpinBtn");
        game.WaitFor<GetRewardForm>();
        game.Wait(1);
        game.Click<GetRewardForm>("Content/OKBgButton");
        game.Wait(2);
        game.Click<SpinForm>("Content/BackButton");
    }

    private void Shop()
    {
        meter.Scene = "shop";
        UiManager.Instance.OpenUIForm(UIFormId.PropShopForm, new PropShopFormData());
        game.WaitFor<PropShopForm>();
        Scroll();
        game.Click<PropShopForm>("Content/BackButton");
    }

    private void Stage()
    {
        meter.Scene = "stage_map";
        game.OpenStageMap();
        // Nine stages have stars, so this is cell 10, the stage whose win brings the chest awaited
        // below.
        var next = game.StageCell(Player.StageStars.Count + 1);
        game.Wait(1);
        game.Click(next);
        meter.Scene = "stage";
        game.FinishStage(stars: 3);
        meter.Scene = "stage_result";
        game.WaitUntil(game.IsOpen<OpenBoxForm>);
        meter.Scene = "chest";
        game.Wait(4.5);
        game.Click<OpenBoxForm>("Content/OkBtn");
        // The label returns after the chest. FramesVerb groups by name, so both stretches count as
        // one scene, as do the two of stage_map.
        meter.Scene = "stage_result";
        game.Wait(2);
        game.Click<StageResultForm>($"{StageMap.ResultButtons}/HomeBtn");
        meter.Scene = "stage_map";
        game.WaitFor<StageForm>();
        Scroll();
    }

    /// <summary>Drags whatever list lies in the middle of the window, and lets it run on.</summary>
    private void Scroll()
    {
        var view = game.World.Screen.View;
        // The drag goes across and along at once, 0.6 of the view's width and 0.45 of its height,
        // so that it can move a list of either direction.
        var (from, to) = (view.PointAt(new Vector2(0.8f, 0.75f)), view.PointAt(new Vector2(0.2f, 0.3f)));
        game.World.Mouse.Press(from);
        for (var frame = 1; frame <= ScrollFrames; frame++)
        {
            // The cast keeps the division from being whole-numbered, which would hold the pointer
            // at the start until the last frame.
            game.World.Mouse.Move(Vector2.Lerp(from, to, (float)frame / ScrollFrames));
            game.Frame();
        }

        game.World.Mouse.Release(to);
        game.Wait(0.5);
    }
}
