namespace Tallomir.EndToEnd;

/// <summary>Starts the display the first time a window test needs it, and stops it after the last.</summary>
public sealed class DisplayFixture : IDisposable
{
    private readonly Lazy<VirtualDisplay> display = new(() => new VirtualDisplay());

    /// <summary>The display's name, for the child's <c>DISPLAY</c>.</summary>
    public string Name => display.Value.Name;

    public void Dispose()
    {
        if (display.IsValueCreated)
        {
            display.Value.Dispose();
        }
    }
}
