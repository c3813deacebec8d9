using Carrom.Engine.Scene;
using Carrom.Game.Look;
using static Carrom.Game.Look.Kit;

namespace Carrom.Game.Screens.LevelUp;

/// <summary>A winged medal over a panel with the new level and its coins.</summary>
public static class LevelUpTemplate
{
    private const float EmblemOverPanel = 200;

    public static Node Build(LevelUpForm form)
    {
        var reward = Amount("Reward", Sprites.GoldCoin, Metrics.RowWidth, TextSize.Huge);
        reward["Icon"].Into(out form.Icon);
        reward["BaseText"].Into(out form.RewardLabel);

        // It comes on top of a result and its prize, whose panels would show round it through a shade.
        return Layer("LevelUp", Backdrop().Having(new FadeIn()), Panel("Content",
            Rays("Rays", 820).Pinned(Anchor.Top, 0, EmblemOverPanel).Ordered(-1),
            Picture("Emblem", Sprites.LevelUp, (572, 418)).Pinned(Anchor.Top, 0, EmblemOverPanel),
            Title("LevelUpForm.Title"),
            Confetti("Confetti").Pinned(Anchor.Top, 0, EmblemOverPanel),
            Row("Level", Space.Medium,
                Text("Text", "LevelUpForm.Reached", 520, TextSize.Large, Ink.Bold).Snug(),
                Picture("Badge", Sprites.LevelBadge, 180)
                    .With(Text("Number", null, 104, TextSize.Huge, Ink.Light).Into(out form.LevelLabel))),
            Slab("Prize", Sprites.Inset, (Metrics.RowWidth, 160), reward),
            Button("CloseBtn", Tone.Primary, "LevelUpForm.Continue", Metrics.MainButtonWidth).AnswersBack()).At(0, -170).Ordered(1));
    }
}
