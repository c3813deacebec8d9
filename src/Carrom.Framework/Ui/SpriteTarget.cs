using Carrom.Engine.Drawing;

namespace Carrom.Framework.Ui;

/// <summary>An image that is to get a sprite and, if there is a scale, that multiple of the sprite's native size.</summary>
internal readonly record struct SpriteTarget(Image? Image, float? NativeScale)
{
    public Image? LiveImage => Image is { IsDestroyed: false } ? Image : null;

    public void Show(Sprite? sprite)
    {
        if (LiveImage is not { } image)
        {
            return;
        }

        image.Sprite = sprite;
        image.Enabled = true;
        if (sprite is not null && NativeScale is { } scale)
        {
            image.Node.Size = sprite.Size * scale;
        }
    }
}
