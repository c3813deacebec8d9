using Carrom.Engine.Scene;
using static Carrom.Game.Look.Kit;

namespace Carrom.Game.Forms;

/// <summary>The cloth and nothing on it.</summary>
public static class BgTemplate
{
    public static Node Build(BgForm form) => Layer("Bg", Backdrop());
}
