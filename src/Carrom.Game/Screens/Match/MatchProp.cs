using System.Collections.Immutable;
using Carrom.Game.Data;
using Carrom.Game.Meta.Analytics;
using Carrom.Game.Play;

namespace Carrom.Game.Screens.Match;

/// <summary>All that the match screen needs to know about one prop.</summary>
/// <param name="Name">The stem of its nodes' names and of its texts' keys.</param>
/// <param name="Item">What the player's stock calls it.</param>
/// <param name="Message">Explains it.</param>
/// <param name="Click">The analytics event of a use.</param>
/// <param name="StageClick">The further event of a use in a stage.</param>
/// <param name="ShopPosition">How far the shop is scrolled to show its offers.</param>
/// <param name="IsInUse">Whether its effect is on.</param>
/// <param name="IsMarkedLasting">Whether the strip of active props marks it as kept for the whole match.</param>
/// <param name="Use">Puts it into effect.</param>
/// <param name="Grant">Puts it into effect as the reward for a video.</param>
internal sealed record MatchProp(
    string Name,
    int Item,
    GameFormMsgTpye Message,
    string Click,
    string StageClick,
    float ShopPosition,
    Func<GameManager, bool> IsInUse,
    Func<GameManager, bool> IsMarkedLasting,
    Action<GameManager> Use,
    Action<GameManager> Grant)
{
    public static ImmutableArray<MatchProp> All { get; } =
    [
        new("GodHand", ItemId.PropByGodHand, GameFormMsgTpye.PropGodHand,
            StatKey.FingerOfGod_Click, StatKey.TrickGame_FingerOfGod_Click, ShopPosition: 0.6f,
            match => match.IsUseGodHand, match => match.IsAdGodHand,
            match => match.UseGodHand(), match => match.GetAdGodHand()),
        new("OilPowdered", ItemId.PropByOilPowdered, GameFormMsgTpye.PropOilPowdered,
            StatKey.LubricatingPowder_Click, StatKey.TrickGame_LubricatingPowder_Click, ShopPosition: 0.18f,
            match => match.IsUseOilPowdered, _ => false,
            match => match.UseOilPowdered(), match => match.GetAdOilPowdered()),
        new("SubLine", ItemId.PropBySubLine, GameFormMsgTpye.PropSubLine,
            StatKey.AuxiliaryLine_Click, StatKey.TrickGame_AuxiliaryLine_Click, ShopPosition: 0,
            match => match.IsUseSubLine, _ => true,
            match => match.UseSubLine(), match => match.GetAdSubLine()),
    ];

    public string Icon => ItemId.GetIconURL(Item);
}
