namespace Pinwick.Desktop;

/// <summary>
/// Remembers a request to close the window. The window system reports the request to one poll of its events and
/// the next poll clears it, so it is read after every poll and, once seen, holds until the run ends.
/// </summary>
internal sealed class CloseLatch(Func<bool> closeRequested)
{
    public bool Closed { get; private set; }

    /// <summary>Call right after each poll of the window's events.</summary>
    public void AfterPoll()
    {
        if (!Closed && closeRequested()) Closed = true;
    }
}
