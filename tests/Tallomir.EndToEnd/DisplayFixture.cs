namespace Tallomir.EndToEnd;

/// <summary>
/// Starts the display the first time a window test needs it, and stops it after the last. A server
/// of ours that has gone (other test runs on the machine may stop X servers) is started anew.
/// </summary>
public sealed class DisplayFixture : IDisposable
{
    private VirtualDisplay? display;

    /// <summary>The display's name, for the child's <c>DISPLAY</c>.</summary>
    public string Name
    {
        get
        {
            if (display is null || !display.IsRunning)
            {
                display?.Dispose();
                display = new VirtualDisplay();
            }

            return display.Name;
        }
    }

    public void Dispose() => display?.Dispose();
}
