/*
 * Checks materials, mesh effects, particles and skinned parts by the colours they leave in a
 * photograph of the bench. Tests place components through the base class, change them through
 * UIUtils, MeshRendererUtils or an effect component, and sample points where right and wrong
 * results differ in colour. Loading helpers take materials and models that the test has first
 * registered with GameEntryBase.Resource, so registration has to come before the call. Empty
 * background reads as black.
 */
using Carrom.Engine.Drawing;
using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;
using Carrom.Framework.Core;
using Carrom.Framework.Ui;
using Carrom.Framework.Ui.Effects;
using Carrom.Framework.Ui.Models;
using Carrom.Harness;
using Carrom.Tests.Engine.Text;
using SkiaSharp;

namespace Carrom.Tests.Framework.Ui.Effects;

public sealed class MaterialTests : EffectBench
{
    [Fact]
    public void Graying_takes_out_the_tint_too_and_a_slow_load_spares_an_image_that_was_restored()
    {
        var image = Place(new Image { Sprite = Plain(SKColors.White), Color = new Color(1, 0, 0) });
        var restored = Place(new Image { Sprite = Plain(SKColors.Blue) }, position: new(300, 0));
        // The canvas call covers both images, and the second is restored before the frame in which
        // the gray material arrives. A load that applied itself without checking again would turn
        // the blue image gray.
        UIUtils.SetGray(Bench.Canvas, gray: true, "UI");
        UIUtils.SetGray(restored, gray: false, "UI");
        Bench.Frame();
        // Pure red weighs about 0.299 in gray, and 0.299 times 255 is 76. The white sprite alone
        // would have stayed white, so the tint must be part of the conversion.
        Assert.Equal((new SKColor(76, 76, 76), SKColors.Blue), (ColorAt(0, 0), ColorAt(300, 0)));

        // Half of 76 over black is 38; the range allows one step of rounding. Without the node's
        // alpha the gray would stay at 76.
        image.Node.Alpha = 0.5f;
        Assert.InRange(ColorAt(0, 0).Red, 37, 39);

        UIUtils.CleanCache();
        Assert.Null(UIUtils.GrayMaterial);
    }

    [Fact]
    public void The_light_crosses_the_image_from_the_left_and_leaves_it_plain()
    {
        var image = Place(new Image { Sprite = Plain(SKColors.Black) }, size: 1000);
        // Both values are out of range on purpose: after a frame they read 0.5 and 0. No material
        // is on the image until the animation is started.
        var flow = image.Node.Add(new SetFlowTexMaterial { length = 0.8f, skewRadio = -1 });
        Bench.Frame();
        Assert.Equal((null, 0.5f, 0), (image.Material, flow.length, flow.skewRadio));

        // The image spans -500 to 500. After 11 frames the light is near -265 and the right side
        // is still black; 20 frames later it is at 300 and the left is black again. Once the sweep
        // is over the material must be taken off, or the image would keep an effect it no longer
        // needs.
        flow.OnWaitAnim(1);
        Bench.Frames(11);
        Assert.True(ColorAt(-265, 0).Red > 100 && ColorAt(300, 0) == SKColors.Black);
        Bench.Frames(20);
        Assert.True(ColorAt(300, 0).Red > 100 && ColorAt(-400, 0) == SKColors.Black);
        Bench.Wait(0.55);
        Assert.Null(image.Material);
    }

    [Theory]
    [InlineData(Flip.EFlipType.Horizontal, 0xFF0000FF)]
    [InlineData(Flip.EFlipType.Vertical, 0xFF00FF00)]
    [InlineData(Flip.EFlipType.HorizontalAndVertical, 0xFFFFFFFF)]
    public void A_flip_mirrors_about_the_middle_of_the_rectangle_while_it_is_enabled(Flip.EFlipType type, uint upperLeft)
    {
        var image = Place(new Image { Sprite = Quarters });
        // With this pivot the image covers 0 to 200 both ways, so (50, 150) lies in its red upper
        // left quarter. A flip about the pivot instead of the middle would throw the picture
        // outside the rectangle and leave this point black.
        image.Node.Pivot = Anchor.BottomLeft;
        var flip = image.Node.Add(new Flip { FlipType = type });
        Assert.Equal(new SKColor(upperLeft), ColorAt(50, 150));

        flip.Enabled = false;
        Assert.Equal(SKColors.Red, ColorAt(50, 150));
    }

    [Fact]
    public void A_label_takes_a_mesh_effect_and_a_material_as_an_image_does()
    {
        var label = Place(new Label { Text = "I", Font = TestFonts.Body, FontSize = 300, Alignment = Anchor.Left }, size: 600);
        label.Color = new Color(1, 0, 0);
        // The letter stands at the left edge, so its stem has a negative x and the flip moves it
        // to the same distance right of the middle. The old place must be empty and the new one
        // gray, which shows both effects at work together.
        var stem = label.BoxesOf(0, 1).Single().Center.X;
        label.Material = new Material("Gray", UIShaders.Gray);
        label.Node.Add(new Flip());
        Assert.Equal((SKColors.Black, new SKColor(76, 76, 76)), (ColorAt(stem, 0), ColorAt(-stem, 0)));
    }

    [Fact]
    public void An_outline_follows_a_change_of_colour_or_width_and_goes_when_disabled()
    {
        var label = Place(new Label { Text = "Queen", Font = TestFonts.Body, FontSize = 120 }, size: 600);
        var outline = label.Node.Add(new TextOutline { OutlineColor = new Color(1, 0, 0), OutlineWidth = 6 });
        var thin = Count(SKColors.Red);
        outline.OutlineColor = new Color(0, 0, 1);
        // The same number of pixels in the new colour, and none in the old, means the outline was
        // redrawn in place with its shape unchanged.
        Assert.Equal((0, thin), (Count(SKColors.Red), Count(SKColors.Blue)));

        outline.OutlineWidth = 12;
        // One check for two bounds: the thin outline has at least 100 pixels, and the wide one at
        // least 100 more than that.
        Assert.InRange(thin, 100, Count(SKColors.Blue) - 100);

        outline.Enabled = false;
        Assert.Equal(0, Count(SKColors.Blue));
    }

    [Fact]
    public void Canvas_particles_are_capped_and_leaf_through_their_sheet_while_the_game_is_paused()
    {
        var effect = new ParticleEffect { Burst = 100, Size = 100, FadeOut = 0 };
        var emitter = Place(new ParticleEmitter(effect) { Sprite = Quarters, PlaysWhenShown = true }, size: 0);
        emitter.Node.Add(new CanvasParticleSystem { textureSheetAnimation = new TextureSheet(2, 2) });
        // A stopped game clock must not stop these particles, so they have to age by a time that
        // ignores the scale.
        Bench.World.Clock.Scale = 0;
        Bench.Wait(0.1);
        // Of 100 requested particles 15 remain. They start on the lower left tile, which is lime,
        // and have moved on to the upper left red one half a second later. At size 100 they reach
        // 50 from the middle, so (60, 0) stays black.
        Assert.Equal((15, SKColors.Lime, SKColors.Black), (emitter.Particles.Length, ColorAt(30, 30), ColorAt(60, 0)));

        Bench.Wait(0.5);
        Assert.Equal(SKColors.Red, ColorAt(-30, -30));
        // Without an emitter on its node the component switches itself off.
        Assert.False(Place(new CanvasParticleSystem()).Enabled);
    }

    [Fact]
    public void Canvas_particles_under_way_allocate_nothing()
    {
        var effect = new ParticleEffect { Rate = 30, Speed = (50, 200), Size = 20, Spin = 90 };
        var emitter = Place(new ParticleEmitter(effect) { Sprite = Quarters, PlaysWhenShown = true }, size: 0);
        emitter.Node.Add(new CanvasParticleSystem { textureSheetAnimation = new TextureSheet(2, 2) });
        using var surface = Bench.CreateSurface();
        var canvas = surface.Canvas;
        // At a rate of 30 this leaves about 15 particles in flight, so the measured frames move
        // and draw real ones. The surface is made beforehand because creating it allocates.
        Bench.Wait(0.5);

        Allocations.AssertNone(30, _ => Bench.World.RunFrame(Driver.FrameTime, canvas));
    }

    [Fact]
    public void A_renderer_takes_a_loaded_material_with_its_emission_and_faults_are_only_logged()
    {
        var lit = new Material("Lit");
        // Red as the picture and blue as the emission add up to magenta, a colour neither gives
        // alone.
        UIUtils.ReplaceMaterialEmissionTexture(lit, Plain(SKColors.Red), Plain(SKColors.Blue));
        GameEntryBase.Resource.AddMaterial(AssetUtility.GetMaterialAsset("Lit"), lit);
        var renderer = Place(new MeshRenderer { Model = new Model(Square()), Materials = [new Material("Plain")] });
        Assert.Equal(SKColors.White, ColorAt(0, 0));

        Bench.ExpectedErrors.AddRange([$"error = {AssetUtility.GetMaterialAsset("Lit")}", "Can not load texture2D 'None'"]);
        UIUtils.ReplaceMaterial(renderer, 0, "Lit");
        // The renderer has one material, so index 1 does not exist. This call and the unknown
        // texture below may each log one error, but must neither throw nor disturb the material
        // just set at index 0.
        UIUtils.ReplaceMaterial(renderer, 1, "Lit");
        UIUtils.ReplaceMaterialTexture(renderer, 0, "None");
        Bench.Frame();
        Assert.Equal(SKColors.Magenta, ColorAt(0, 0));
        Assert.All(Bench.ExpectedErrors, error => Assert.Single(Bench.Log, entry => entry.Message.Contains(error)));
    }

    [Fact]
    public void Renderers_take_the_sprite_material_with_their_own_picture_and_a_node_without_one_is_reported()
    {
        var renderer = Place(new MeshRenderer
        {
            Model = new Model(Square()),
            Materials = [new Material("Cloth") { MainTexture = Plain(SKColors.Red) }],
        });
        var bare = Bench.Canvas.AddChild(new Node("Bare"));
        var helper = Bench.Canvas.Add(new ShaderHelper());
        Bench.ExpectedErrors.Add("Bare身上没有挂在MeshRenderer组件");

        // The node without a renderer comes first, so reporting it must not end the loop before
        // the second is converted. That one gets the helper's own material object and still has to
        // show the red picture of the material it lost.
        helper.ConvertGradientMat([bare, renderer.Node]);

        Assert.Same(helper.SpriteDefaultMat, renderer.Materials[0]);
        Assert.Equal(SKColors.Red, ColorAt(0, 0));
        Assert.Single(Bench.Log, entry => entry.Message.Contains(Bench.ExpectedErrors[0]));
    }

    [Theory]
    [InlineData(0, 0.6f, 0, 0.5f)]
    [InlineData(0.5f, 0.9f, 0.75f, 0)]
    public void A_sheet_tile_follows_the_age_from_the_lower_left(float finalProgress, float age, float left, float bottom)
    {
        // Tiles count from the lower left, row by row. Age 0.6 of 8 tiles is 4.8, so tile 4, the
        // first of the upper row; a final progress of zero thus counts as the whole sheet. With
        // 0.5 the sheet is run half through: 0.9 times 0.5 times 8 is 3.6, so tile 3, the last of
        // the lower row.
        var tile = new TextureSheet(4, 2) { FinalProgress = finalProgress }.TileAt(age);
        Assert.Equal(new Box(new Vector2(left, bottom), new Vector2(left + 0.25f, bottom + 0.5f)), tile);
    }

    [Fact]
    public void A_part_of_a_model_follows_the_bones_of_the_same_name_in_a_texture_of_its_own()
    {
        var shared = new Material("Cloth") { MainTexture = Plain(SKColors.Red) };
        GameEntryBase.Resource.AddTemplate(AssetUtility.GetModelAsset("Doll", "Model"), () =>
        {
            var doll = new Node("Doll");
            doll.AddChild(new Node("Sleeve")).Add(new SkinnedMeshRenderer
            {
                Model = new Model(Square()) { BindPoses = [Matrix3x2.Identity] },
                Materials = [shared],
                Bones = [doll.AddChild(new Node("Arm"))],
            });
            return doll;
        });
        // "Leg" comes first although the part has "Arm" as its sole bone, so matching by index
        // instead of name would bind the wrong one.
        Node[] bones = [Bench.Canvas.AddChild(new Node("Leg")), Bench.Canvas.AddChild(new Node("Arm"))];
        var worn = Place(new SkinnedMeshRenderer());
        MeshRendererUtils.UpdateSkeleton(bones, changeMaterial: true, worn, "Doll", "Sleeve", null);
        Node? made = null;
        MeshRendererUtils.CreateSkeleton(bones, Bench.Canvas, "Doll", "Sleeve", Plain(SKColors.Blue), part => made = part);
        Bench.Frame();

        // Moving the arm has to carry both parts along, which leaves the middle black. The blue
        // part, made later, covers the red one.
        bones[1].Position = new Vector2(300, 0);
        Assert.Equal((SKColors.Blue, SKColors.Black), (ColorAt(300, 0), ColorAt(0, 0)));
        // With the blue part gone the red one shows, so the blue texture was not written into the
        // material the two parts come from.
        made!.Destroy();
        Assert.Equal(SKColors.Red, ColorAt(300, 0));
    }

    private static Mesh Square()
    {
        var mesh = new Mesh();
        // White vertices leave the material's colours as they are, and the mesh is centred on
        // zero, so a node's position is the middle of its square.
        mesh.AddQuad(Box.Around(Vector2.Zero, new Vector2(100)), Mesh.WholeTexture, Color.White);
        return mesh;
    }
}
