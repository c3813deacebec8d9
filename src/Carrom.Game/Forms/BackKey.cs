using Carrom.Engine.Input;
using Carrom.Engine.Scene;
using Carrom.Framework.Core;

namespace Carrom.Game.Forms;

/// <summary>
/// Marks the button that the desktop's back key, Escape, presses: a pop-up's cross or a screen's back arrow. A form may
/// answer the key in its own way instead.
/// </summary>
public sealed class BackKey : Component, ICopyable
{
    /// <summary>Passes Escape to the frontmost form that can answer it now; no other key.</summary>
    public static void Hear(Key key)
    {
        if (key != Key.Escape)
        {
            return;
        }

        foreach (var form in GameEntryBase.UI.Forms.Reverse())
        {
            if (form is MyQJXViewForm { IsOpen: true } open && open.OnBackKey())
            {
                return;
            }
        }
    }

    public Component Copy() => new BackKey();
}
