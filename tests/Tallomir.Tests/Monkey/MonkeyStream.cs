using System.Numerics;
using Tallomir.Platform.App.Scripting;
using Tallomir.Platform.Input;
using Tallomir.Platform.Randomness;

namespace Tallomir.Tests.Monkey;

/// <summary>
/// The monkey's seeded stream of input: clicks on the names of shown controls, drags (a press,
/// a few moves and a release), lone presses, moves and releases, wheel turns and key taps, with
/// random pauses between them. The same seed and the same sequence of game states give the same
/// stream. Points are in viewport units (0..1, origin bottom-left); half the presses land on the
/// right fifth of the screen, where the bow is, so arrows get shot.
/// </summary>
internal sealed class MonkeyStream(int seed)
{
    /// <summary>Frames an event may take (a click and a key tap press on one frame and let go on the next).</summary>
    public const int MinGapFrames = 2;

    private const int MaxDragMoves = 6;

    private static readonly Key[] Keys = Enum.GetValues<Key>().Where(key => key != Key.None).ToArray();

    private readonly RandomSource random = new(seed);
    private readonly Queue<Func<double, ScriptEvent>> dragRest = [];
    private Vector2 pointer = new(0.5f, 0.5f);

    /// <summary>Frames to wait before the next event: mostly a few, now and then seconds, so levels play out.</summary>
    public int NextGapFrames()
    {
        float roll = random.Value;
        return roll < 0.85f ? random.Range(MinGapFrames, 12)
            : roll < 0.97f ? random.Range(12, 120)
            : random.Range(120, 600);
    }

    /// <summary>
    /// The event at <paramref name="time"/> seconds, given the names of the controls shown now.
    /// While <paramref name="quitConfirmShown"/>, every pointer event becomes a click on its No
    /// button (keys still go through): the monkey explores the game and never closes it.
    /// </summary>
    public ScriptEvent Next(double time, IReadOnlyList<string> shownControls, bool quitConfirmShown)
    {
        ScriptEvent next = dragRest.Count > 0 ? dragRest.Dequeue()(time) : Fresh(time, shownControls);
        if (quitConfirmShown && next is PointerEvent or ClickEvent)
        {
            dragRest.Clear();
            return new ClickEvent(time, 0, GameView.QuitConfirmNoButton);
        }

        return next;
    }

    private ScriptEvent Fresh(double time, IReadOnlyList<string> shownControls) => random.Value switch
    {
        < 0.35f when shownControls.Count > 0 => new ClickEvent(time, 0, shownControls[random.Range(0, shownControls.Count)]),
        < 0.60f => StartDrag(time),
        < 0.75f => Pointer(time, RandomAction(), AnyPoint()),
        < 0.82f => new WheelEvent(time, 0, random.Range(-3, 4)),
        < 0.92f => new KeyEvent(time, 0, KeyAction.Tap, Key.Escape),
        _ => new KeyEvent(time, 0, KeyAction.Tap, Keys[random.Range(0, Keys.Length)]),
    };

    private ScriptEvent StartDrag(double time)
    {
        Vector2 start = random.Value < 0.5f ? BowPoint() : AnyPoint();
        int moves = random.Range(1, MaxDragMoves + 1);
        for (int i = 0; i < moves; i++)
        {
            dragRest.Enqueue(at => Pointer(at, PointerAction.Move, Near(pointer)));
        }

        dragRest.Enqueue(at => Pointer(at, PointerAction.Release, pointer));
        return Pointer(time, PointerAction.Press, start);
    }

    private PointerEvent Pointer(double time, PointerAction action, Vector2 point)
    {
        pointer = point;
        return new PointerEvent(time, 0, action, point, InWorld: false);
    }

    private PointerAction RandomAction() => random.Range(0, 3) switch
    {
        0 => PointerAction.Press,
        1 => PointerAction.Move,
        _ => PointerAction.Release,
    };

    private Vector2 AnyPoint() => new(random.Value, random.Value);

    private Vector2 BowPoint() => new(random.Range(0.8f, 1f), random.Range(0.15f, 0.85f));

    private Vector2 Near(Vector2 from) => Vector2.Clamp(from + new Vector2(random.Range(-0.15f, 0.15f), random.Range(-0.15f, 0.15f)), Vector2.Zero, Vector2.One);
}
