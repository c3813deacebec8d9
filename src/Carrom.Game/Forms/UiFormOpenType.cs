namespace Carrom.Game.Forms;

/// <summary>When a requested form opens.</summary>
public enum UiFormOpenType
{
    Immediately,

    /// <summary>After the queued forms that were asked for before it.</summary>
    Queue,

    /// <summary>As soon as the queued form on screen closes.</summary>
    QueueJumping,
}
