namespace Tallomir.Platform.Gui;

/// <summary>
/// Where each <see cref="IImmediateGui"/> call may go, kept by every implementation so they fail
/// alike: windows do not nest and each identifier appears once a pass; labels, text buttons,
/// toggles, rows, scroll views and drag areas belong inside a window; a fixed-place button belongs
/// outside windows; rows hold controls only; a window holds at most one scroll view; and every
/// row and scroll view ends inside the window that began it. It also numbers equal controls (same
/// kind and text in the same window) in declaration order, which tells them apart across passes.
/// </summary>
public sealed class GuiNesting
{
    private readonly HashSet<int> windowsThisPass = [];
    private readonly Dictionary<(GuiControlKind Kind, string Text), int> outsideOccurrences = [];
    private readonly Dictionary<(GuiControlKind Kind, string Text), int> windowOccurrences = [];
    private bool scrollViewDeclared;

    /// <summary>True between <see cref="BeginPass"/> and <see cref="EndPass"/>.</summary>
    public bool InPass { get; private set; }

    /// <summary>The identifier of the window whose contents are being declared, or null outside windows.</summary>
    public int? WindowId { get; private set; }

    public bool InRow { get; private set; }

    public bool InScrollView { get; private set; }

    /// <summary>Starts a pass with nothing open.</summary>
    public void BeginPass()
    {
        InPass = true;
        WindowId = null;
        InRow = false;
        InScrollView = false;
        windowsThisPass.Clear();
        outsideOccurrences.Clear();
        windowOccurrences.Clear();
    }

    public void EndPass() => InPass = false;

    /// <summary>Opens window <paramref name="id"/>.</summary>
    public void EnterWindow(int id)
    {
        RequireOutsideWindow("A window");
        if (!windowsThisPass.Add(id))
        {
            throw new InvalidOperationException($"Window {id} was already declared in this pass.");
        }

        WindowId = id;
        scrollViewDeclared = false;
        windowOccurrences.Clear();
    }

    /// <summary>Closes the open window, whatever its contents left open; false when a row or scroll view was left open.</summary>
    public bool ExitWindow()
    {
        bool balanced = !InRow && !InScrollView;
        WindowId = null;
        InRow = false;
        InScrollView = false;
        return balanced;
    }

    /// <summary>The error for a window whose contents left a row or scroll view open.</summary>
    public static InvalidOperationException Unbalanced(int windowId) =>
        new($"Window {windowId} ended with a row or scroll view still open.");

    /// <summary>Checks that <paramref name="what"/> may be declared here: inside a window, and inside a row only when it is a plain control.</summary>
    public void RequireInWindow(string what, bool allowedInRow = true)
    {
        RequirePass(what);
        if (WindowId is null)
        {
            throw new InvalidOperationException($"{what} belongs inside a window's contents.");
        }

        if (InRow && !allowedInRow)
        {
            throw new InvalidOperationException($"{what} cannot be declared inside a row.");
        }
    }

    /// <summary>Checks that <paramref name="what"/> is declared in a pass and outside any window.</summary>
    public void RequireOutsideWindow(string what)
    {
        RequirePass(what);
        if (WindowId is { } open)
        {
            throw new InvalidOperationException($"{what} cannot be declared inside window {open}.");
        }
    }

    public void EnterRow()
    {
        RequireInWindow("A row", allowedInRow: false);
        InRow = true;
    }

    public void ExitRow()
    {
        RequirePass("EndHorizontal");
        if (!InRow)
        {
            throw new InvalidOperationException("EndHorizontal without BeginHorizontal.");
        }

        InRow = false;
    }

    public void EnterScrollView()
    {
        RequireInWindow("A scroll view", allowedInRow: false);
        if (scrollViewDeclared)
        {
            throw new InvalidOperationException($"Window {WindowId} already holds a scroll view.");
        }

        scrollViewDeclared = true;
        InScrollView = true;
    }

    public void ExitScrollView()
    {
        RequirePass("EndScrollView");
        if (!InScrollView || InRow)
        {
            throw new InvalidOperationException("EndScrollView without a BeginScrollView open at this level.");
        }

        InScrollView = false;
    }

    /// <summary>How many controls of <paramref name="kind"/> showing <paramref name="text"/> came before this one in the same window (or outside windows) this pass.</summary>
    public int NextOccurrence(GuiControlKind kind, string text)
    {
        Dictionary<(GuiControlKind Kind, string Text), int> counts = WindowId is null ? outsideOccurrences : windowOccurrences;
        counts.TryGetValue((kind, text), out int count);
        counts[(kind, text)] = count + 1;
        return count;
    }

    private void RequirePass(string what)
    {
        if (!InPass)
        {
            throw new InvalidOperationException($"{what} can only be declared during a GUI pass.");
        }
    }
}
