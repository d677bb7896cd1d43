using Tallomir.Game;
using Tallomir.Game.Services;
using Tallomir.Platform.App;
using Tallomir.Platform.App.Scripting;
using Tallomir.Platform.Input;
using Tallomir.Platform.Storage;

namespace Tallomir.Tests.Monkey;

/// <summary>
/// One run of the game as the program builds it (the installer over an empty memory store, the
/// headless backend at 1/60 s a frame, the game's random numbers seeded with the monkey's seed),
/// its input played by a <see cref="ScriptPlayer"/>, every invariant checked after every frame.
/// A run goes on after a rule breaks and records the first failure of each rule, so a fault that
/// only shows behind another is still found; a replay stops once the rule it looks for breaks.
/// A live run makes its events as it goes, each at the start of the frame it fires on and at
/// least <see cref="MonkeyStream.MinGapFrames"/> after the one before, so that the events it
/// records replay exactly, from a script file as well.
/// </summary>
internal sealed class MonkeyRun
{
    private readonly List<ScriptEvent> events;
    private readonly List<IInvariant> invariants;

    private MonkeyRun(int seed, List<ScriptEvent> events)
    {
        Seed = seed;
        this.events = events;
        App = new GameApp(new HeadlessBackend(), GameLauncher.ProductName, seed);
        GameInstaller.Install(App, new MemorySettingsStore(), services: GameServices.ForApp(App) with { Links = new UnopenedLinks() });
        App.LoadSceneNow(GameInstaller.FirstSceneIndex);
        Game = new GameView(App);
        invariants = GameInvariants.For(Game);
        ScriptPlayer.Attach(App, new Script($"monkey-{seed}", events));
    }

    public int Seed { get; }

    public GameApp App { get; }

    public GameView Game { get; }

    /// <summary>The events played so far, in order.</summary>
    public IReadOnlyList<ScriptEvent> Events => events;

    /// <summary>Frames run so far.</summary>
    public int Frames { get; private set; }

    /// <summary>The first failure of each rule that broke, in the order they broke.</summary>
    public List<MonkeyFailure> Failures { get; } = [];

    /// <summary>The first failure of the run, or null while every rule holds.</summary>
    public MonkeyFailure? Failure => Failures.Count > 0 ? Failures[0] : null;

    /// <summary>The monkey plays <paramref name="seconds"/> of unscaled game time with seed <paramref name="seed"/>, or until a rule breaks.</summary>
    public static MonkeyRun Live(int seed, double seconds, Action<MonkeyRun>? everyFrame = null)
    {
        var run = new MonkeyRun(seed, []);
        var stream = new MonkeyStream(seed);
        Action<InputState> play = run.App.InputOverride!;
        int nextEventFrame = 0;
        void Feed(InputState input)
        {
            if (run.Frames >= nextEventFrame)
            {
                run.events.Add(stream.Next(run.App.Scene.Time.UnscaledNow, run.Game.ShownButtonNames(), GameView.IsShown(run.Game.Manager?.AreYouSurePanel)));
                nextEventFrame = run.Frames + stream.NextGapFrames();
            }

            play(input);

            // The player lets go of the input after its last event; the monkey always has another.
            run.App.InputOverride = Feed;
        }

        run.App.InputOverride = Feed;
        run.RunUntil(seconds, everyFrame, stopAt: null);
        return run;
    }

    /// <summary>Plays <paramref name="events"/> and then nothing for <paramref name="tailSeconds"/>, or until rule <paramref name="invariant"/> breaks.</summary>
    public static MonkeyRun Replay(int seed, IReadOnlyList<ScriptEvent> events, double tailSeconds, string invariant)
    {
        var run = new MonkeyRun(seed, [.. events]);
        double last = events.Count > 0 ? events[^1].Time : 0;
        run.RunUntil(last + tailSeconds, everyFrame: null, stopAt: invariant);
        return run;
    }

    /// <summary>The failure of rule <paramref name="invariant"/>, or null when it held.</summary>
    public MonkeyFailure? FailureOf(string invariant) => Failures.Find(failure => failure.Invariant == invariant);

    private void RunUntil(double seconds, Action<MonkeyRun>? everyFrame, string? stopAt)
    {
        while (!(stopAt is not null && FailureOf(stopAt) is not null) && !App.IsQuitting && App.Scene.Time.UnscaledNow < seconds)
        {
            App.RunFrame();
            Frames++;
            RecordBroken();
            everyFrame?.Invoke(this);
        }
    }

    private void RecordBroken()
    {
        double now = App.Scene.Time.UnscaledNow;
        if (App.IsQuitting)
        {
            Failures.Add(new MonkeyFailure("the game keeps running", "the app quit, though the monkey never confirms quitting", Frames, now));
        }

        foreach (IInvariant invariant in invariants)
        {
            if (invariant.Check(Game) is { } problem && !Failures.Exists(failure => failure.Invariant == invariant.Name))
            {
                Failures.Add(new MonkeyFailure(invariant.Name, problem, Frames, now));
            }
        }
    }
}
