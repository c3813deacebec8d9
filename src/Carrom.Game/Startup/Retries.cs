namespace Carrom.Game.Startup;

/// <summary>Repeats a step of start-up that has failed: three times unasked, and then after a dialog.</summary>
internal sealed class Retries
{
    private const int MaxRetryTime = 3;

    private int _made;

    public void Reset() => _made = 0;

    /// <param name="startsOver">Whether the try after the dialog has three retries of its own.</param>
    public void Repeat(Action step, UpdateDialog dialog, bool startsOver = true)
    {
        if (_made < MaxRetryTime)
        {
            _made++;
            step();
            return;
        }

        if (startsOver)
        {
            Reset();
        }

        dialog.Show(step);
    }
}
