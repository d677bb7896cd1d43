using System.Globalization;
using System.Text;
using Tallomir.Platform.App.Scripting;

namespace Tallomir.Tests.Monkey;

/// <summary>
/// What a failed live run tells a developer: the seed, the broken rule, the shortest prefix of its
/// events whose replay breaks the same rule (by bisection), and that prefix written out as a
/// script under the temp folder (or <c>TALLOMIR_MONKEY_OUT</c>), shown in full when it is short.
/// </summary>
internal static class MonkeyVerdict
{
    /// <summary>
    /// Idle seconds after a replayed prefix's last event: more than the monkey's longest pause, so a
    /// fault that showed before the next live event shows in the replay too.
    /// </summary>
    public const double TailSeconds = 11;

    private const int ShownScriptLines = 80;

    /// <summary>Every rule the live run broke, each with the shortest prefix whose replay breaks it.</summary>
    public static string Describe(MonkeyRun live)
    {
        var text = new StringBuilder();
        text.AppendLine(CultureInfo.InvariantCulture, $"monkey seed {live.Seed} broke {live.Failures.Count} rule(s) in {live.Events.Count} events:");
        foreach (MonkeyFailure failure in live.Failures)
        {
            Describe(live, failure, text);
        }

        return text.ToString();
    }

    private static void Describe(MonkeyRun live, MonkeyFailure failure, StringBuilder text)
    {
        text.AppendLine(CultureInfo.InvariantCulture, $"- {failure}");
        double tail = TailSeconds + (failure.Invariant == new StuckInvariant().Name ? StuckInvariant.LimitSeconds : 0);
        int played = live.Events.Count(scriptEvent => scriptEvent.Time <= failure.Time);
        bool Fails(int count) => MonkeyRun.Replay(live.Seed, [.. live.Events.Take(count)], tail, failure.Invariant).FailureOf(failure.Invariant) is not null;
        if (!Fails(played))
        {
            text.AppendLine("  its replay does not break it: the run is not deterministic, which is a fault of its own");
            return;
        }

        int shortest = PrefixBisection.Shortest(played, Fails);
        List<ScriptEvent> prefix = [.. live.Events.Take(shortest)];
        MonkeyFailure replayed = MonkeyRun.Replay(live.Seed, prefix, tail, failure.Invariant).FailureOf(failure.Invariant)!;
        string script = MonkeyScript.Write(live.Seed, prefix, tail, $"the first {shortest} events break \"{failure.Invariant}\" at {replayed.Time:0.00} s");
        string path = Save(live.Seed, failure.Invariant, script);
        text.AppendLine(CultureInfo.InvariantCulture, $"  shortest failing prefix: {shortest} of {played} events; its replay: {replayed}");
        text.AppendLine(CultureInfo.InvariantCulture, $"  script: {path}");
        text.AppendLine(CultureInfo.InvariantCulture, $"  replay: dotnet run --project src/Tallomir.Desktop -- --headless --seed {live.Seed} --data-dir \"$(mktemp -d)\" --script {path} --dump-state state.json");
        if (shortest + 3 <= ShownScriptLines)
        {
            text.Append(script);
        }
    }

    private static string Save(int seed, string invariant, string script)
    {
        string folder = Environment.GetEnvironmentVariable("TALLOMIR_MONKEY_OUT") is { Length: > 0 } chosen
            ? chosen
            : Path.Combine(Path.GetTempPath(), "tallomir-monkey");
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, $"seed-{seed.ToString(CultureInfo.InvariantCulture)}-{string.Concat(invariant.Split(' ', '\''))}.txt");
        File.WriteAllText(path, script);
        return path;
    }
}
