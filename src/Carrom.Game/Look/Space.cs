namespace Carrom.Game.Look;

/// <summary>The one spacing scale, in canvas units.</summary>
public static class Space
{
    public const float Tiny = 8;
    public const float Small = 16;
    public const float Medium = 24;
    public const float Large = 40;
    public const float Huge = 64;
}
