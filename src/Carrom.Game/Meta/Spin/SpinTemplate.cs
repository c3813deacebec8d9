/*
 * Builds the wheel screen's node tree and hooks it up to the code that moves it. Build hangs a new
 * Wheel on SpinNode, which holds the face and the prize cells, and gives it the pointer and the
 * bulbs that it animates. The shade, rim, hub and pointer are siblings of SpinNode, so they stay
 * still while it turns. Angles come from Wheel's constants, which keeps the picture in step with
 * where a turn stops.
 */
using Carrom.Engine.Drawing;
using Carrom.Engine.Scene;
using Carrom.Game.Look;
using static Carrom.Game.Look.Kit;

namespace Carrom.Game.Meta.Spin;

/// <summary>A fairground wheel on a rosewood stand, with a ring of lights and its eight prizes.</summary>
public static class SpinTemplate
{
    private const float WheelY = 40;
    private const float FaceSize = 836;
    private const float RimSize = 946;
    /// <summary>
    /// Lies between half the face's size, 418, and half the rim's, 473.
    /// </summary>
    private const float BulbRadius = 430;
    /// <summary>
    /// Wheel repeats its light pattern every four bulbs, so a multiple of four closes the ring
    /// without a seam.
    /// </summary>
    private const int Bulbs = 24;
    private const float PrizeRadius = 304;
    private const float PrizeSize = 132;
    private const float CountRadius = 212;
    private const float PlinthY = -529;
    private const float ButtonY = -680;
    private const float ButtonWidth = 560;

    /// <summary>
    /// SpinNode starts at 16 degrees and its children are turned back by 16, so slot 0 is upright
    /// at rest. Slot 3 is turned by -151 and is upright at 151, within the 145 to 157 where TurnTo
    /// stops for it. The two texts share one place, as do the two buttons, so only one of each pair
    /// may be active.
    /// </summary>
    public static Node Build(SpinForm form)
    {
        var wheel = form.Wheel = new Wheel();
        var bulbs = Enumerable.Range(0, Bulbs).Select(Bulb).ToArray();
        wheel.Bulbs = [.. bulbs.Select(bulb => bulb.Get<Image>())];

        // With no panel of its own, the wheel needs the cloth to hide the screen below.
        return Layer("Spin", Backdrop().Having(new FadeIn()), Group("Content",
            Picture("Stand", Sprites.WheelStand).At(0, -478),
            Group("SpinNode",
                    Picture("Face", Sprites.WheelFace, FaceSize).Turned(-Wheel.RestDegrees),
                    Group("ItemNodes", Enumerable.Range(0, Wheel.Slots).Select(Cell)))
                .At(0, WheelY).Turned(Wheel.RestDegrees).Having(wheel),
            Picture("Mask", Sprites.WheelShade, FaceSize).At(0, WheelY),
            Picture("Rim", Sprites.WheelRim, RimSize).At(0, WheelY).With(bulbs),
            Picture("Hub", Sprites.WheelHub, 186).At(0, WheelY),
            Group("Pointer", Picture("Image", Sprites.WheelPointer).At(0, -20)).At(0, WheelY + 462).Into(out wheel.Pointer),
            Ribbon("TitleStlyeNode", "SpinForm.Title", 700).At(0, 640),
            CloseButton("BackButton").Pinned(Anchor.Center, 440, 650),
            Text("TipsText", null, 530, TextSize.Body, Ink.Light).At(0, PlinthY),
            Text("FreeText", "SpinForm.TipsFree", 530, TextSize.Body, Ink.Gold).At(0, PlinthY),
            Button("SpinBtn", Tone.Primary, "SpinForm.SpinBtnText", ButtonWidth, caption: "Text").At(0, ButtonY),
            VideoButton("SpinAdBtn", "SpinForm.SpinAdBtnText", ButtonWidth, "Content/Text").At(0, ButtonY)
                .With(Badge("RedPointNode").Pinned(Anchor.TopRight, -Space.Small, -Space.Tiny))));
    }

    /// <summary>The slots follow each other clockwise, so that a wheel turning the other way brings them up in order.</summary>
    private static Node Cell(int slot) =>
        Group($"SpinItemNode_{slot + 1}",
                Picture("Icon", null, PrizeSize).At(0, PrizeRadius),
                Group("PropNode", Group("Bg", Picture("Icon", null, PrizeSize))).At(0, PrizeRadius),
                Text("CountText", null, 150, TextSize.Large, IsCream(slot) ? Ink.Bold : Ink.Light).At(0, CountRadius))
            .Turned(-Wheel.RestDegrees - (slot * Wheel.SlotDegrees));

    private static bool IsCream(int slot) => slot % 2 == 0;

    private static Node Bulb(int index)
    {
        // Bulb 0 sits at (430, 0) and bulb 6, a quarter of the way round, at (0, 430).
        var (sin, cos) = MathF.SinCos(MathF.Tau * index / Bulbs);
        return Picture("Bulb", Sprites.WheelLight).At(cos * BulbRadius, sin * BulbRadius);
    }
}
