using Carrom.Engine.Loop;
using Carrom.Game.Data;
using Carrom.Game.Data.Saves;
using Carrom.Game.Forms;
using Carrom.Game.Meta.Profile;

namespace Carrom.Game.Play;

// The tutorial: one coin to pocket, and then a first match against the computer.
public sealed partial class GameManager
{
    /// <summary>Time for the tutorial's screen to close before the next match asks for it.</summary>
    private const float SkipSeconds = 0.2f;

    /// <summary>The next match to be built is the one that follows the tutorial.</summary>
    public bool IsGuideFirstGame { get; private set; }

    /// <summary>Brings the tutorial's coin onto the board.</summary>
    public void ShowGuideBall(Action? callBack) => CurAllBalls[0].ShowGuideBall(callBack);

    public void SkipGuide()
    {
        // The question may have stayed on screen while a last shot finished the tutorial.
        if (!IsGuide)
        {
            return;
        }

        AnnounceTurnOver();
        CloseGameForm();
        Timekeeper.CancelActivities();
        Timekeeper.After(SkipSeconds, EndGuide).UsesRealTime = true;
    }

    private void EndGuideTurn()
    {
        if (CurGoalBalls.Count == 0)
        {
            ChangeOperationTeam();
            return;
        }

        CloseGameForm();
        new QJConfirmFormData(
            Texts.Get("Guide.Congratulations"),
            Texts.Get("Guide.Finish"),
            Texts.Get("Guide.PlayNow"),
            confirmAction: EndGuide).Show();
    }

    private void EndGuide()
    {
        PlayerService.Instance.CompleteGuide();
        IsGuideFirstGame = true;
        DoHideAllCache();
        CreateGame(CreateGameData.Create(
            GameMode.AiMode,
            GameType.Carrom,
            2,
            [UserData.DefaultName, PlayerName.Computer],
            ShortRack,
            AiLevel.Easy,
            isGuideFirstGame: true));
    }
}
