using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;
using Carrom.Game.Data;

namespace Carrom.Game.Screens.Stages;

/// <summary>One page of the stage map: its range of numbers, and a cell for each stage.</summary>
public sealed class StageBigItem : Component
{
    public void RelaodView(int index, StageForm form)
    {
        var page = StageService.Instance.StageUIDatas[index];
        foreach (var (place, cell) in Node.FindAll<StageItem>().Index())
        {
            cell.ReloadInfo(page.Infos.ElementAtOrDefault(place), form);
        }

        Node.Get<Label>("TitleNode/Title").Text = page.Title;
    }
}
