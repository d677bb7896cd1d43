using System.Numerics;
using Tallomir.Game.Bow;
using Tallomir.Game.Fish;
using Tallomir.Game.Level;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Bots;

/// <summary>
/// A player that aims. Once an arrow is nocked and its reaction time has passed, it picks a fish,
/// predicts where the fish will be from a sighting as old as its reaction time, solves the launch
/// angle and the pull for the arrow's real flight (speed 50 × <c>Force</c>, the game's gravity), turns
/// the angle by its aim error and shoots with a press on the bow, a drag and a release. It closes
/// the targets panel with its OK button as a player does, and shoots whatever the bow holds, so a
/// hat-trick's triple set goes out the same way; with power arrows in stock it clicks their button
/// when the moment suits them (<see cref="PowerChoice"/>). Its random numbers are its own, never the game's.
/// </summary>
public sealed class AimingBot : IPointerPlayer
{
    /// <summary>The strength the bot pulls for when there is room: the strongest, so the flight is flattest and shortest.</summary>
    public const float WantedForce = 0.9f;

    /// <summary>The part of the field a shot may meet its fish in, world units: inside the edges, clear of the sea floor.</summary>
    public static readonly Vector2 FieldHalfSize = new(8.6f, 4.8f);

    /// <summary>Frames between the decision and the launch: press, drag, then the release launches.</summary>
    private const int FramesToLaunch = 2;

    // Seconds a fish stays off the list after a shot at it, beyond the flight.
    private const float SpareAfterShot = 0.3f;

    // A fish the level still asks for, or a spoiler fish on its way to the bow, is preferred by this many seconds of flight.
    private const float WantedKindBonus = 1f;
    private const float SpoilerBonus = 3f;

    // On an arrow level, once fewer arrows are left than this many per kill still asked for, only the wanted kinds are shot.
    private const int ArrowsPerNeededKill = 3;

    private const string OkButton = "OkButton";

    private readonly BotSkill skill;
    private readonly Random random;
    private readonly FishTracker tracker;
    private readonly ShotGesture gesture = new();
    private readonly UiControlLocator controls = new();
    private readonly Dictionary<SceneObject, double> sparedUntil = [];
    private double nockedAt = double.NegativeInfinity;
    private bool wasNocked;

    /// <summary>A bot of <paramref name="skill"/> whose aim errors come from a random source seeded with <paramref name="seed"/>.</summary>
    public AimingBot(BotSkill skill, int seed)
    {
        this.skill = skill ?? throw new ArgumentNullException(nameof(skill));
        random = new Random(seed);
        tracker = new FishTracker(skill.ReactionSeconds);
    }

    /// <summary>Shots released so far.</summary>
    public int Shots { get; private set; }

    /// <inheritdoc />
    public PointerCommand Decide(GameManager manager, Scene scene)
    {
        ArgumentNullException.ThrowIfNull(manager);
        ArgumentNullException.ThrowIfNull(scene);
        double now = scene.Time.Now;
        tracker.Observe(LiveFish(manager), now);
        if (gesture.Busy)
        {
            return gesture.Next();
        }

        if (PlayScene.IsShown(manager.instructionPanel) && controls.FindScreenCentre(scene, OkButton) is { } ok)
        {
            gesture.Click(ok);
            return gesture.Next();
        }

        if (!PlayScene.ReadyToShoot(manager, scene, out ArrowRotate? bow) || !NockedLongEnough(bow, now) || scene.MainCamera is not { } camera)
        {
            return gesture.Next();
        }

        var view = new BowView(bow, camera);
        if (ChooseShot(manager, scene, view, now) is { } shot)
        {
            if (PowerChoice.ButtonFor(manager, shot.Launch, shot.Meeting, shot.Others) is { } power && controls.FindScreenCentre(scene, power) is { } button)
            {
                gesture.Click(button);
                return gesture.Next();
            }

            gesture.Shoot(view.ToScreen(shot.Plan.Start), view.ToScreen(shot.Plan.End));
            sparedUntil[shot.Fish] = now + shot.Seconds + SpareAfterShot;
            Shots++;
        }

        return gesture.Next();
    }

    /// <summary>The live fish a player could aim at: numbered fish and spoiler fish, neither dead nor hidden.</summary>
    public static IEnumerable<SceneObject> LiveFish(GameManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        if (manager.spawnfishParent is not { } parent)
        {
            return [];
        }

        return parent.Transform.Children
            .Select(child => child.Owner)
            .Where(fish => !fish.IsBeingDestroyed && fish.ActiveInHierarchy
                && (NamePrefixes.IsNumberedFish(fish.Name) || NamePrefixes.IsSpoilerFish(fish.Name))
                && fish.Get<Swimmer>() is { ismove: true } swimmer
                && swimmer is not MoveInvisible { IsVisible: false })
            .ToList();
    }

    private bool NockedLongEnough(ArrowRotate bow, double now)
    {
        if (bow.isarrowspawned && !wasNocked)
        {
            nockedAt = now;
        }

        wasNocked = bow.isarrowspawned;
        return bow.isarrowspawned && now - nockedAt >= skill.ReactionSeconds;
    }

    private Shot? ChooseShot(GameManager manager, Scene scene, BowView view, double now)
    {
        float lag = skill.ReactionSeconds > 0 ? (float)skill.ReactionSeconds : 0f;
        float launchLag = FramesToLaunch * scene.Time.FrameDeltaTime;
        Vector2 gravity = scene.Physics.Gravity;
        HashSet<int> wanted = WantedKinds(manager.currentleveldetail, out int needed);
        bool onlyWanted = needed > 0 && !manager.currentleveldetail.istimerlevel && manager.arrowcount < needed * ArrowsPerNeededKill;
        (SceneObject Fish, Aimed Aim, float Rank)? best = null;
        var seenFish = new List<(SceneObject Fish, Vector2 From, Vector2 Velocity)>();
        foreach (SceneObject fish in LiveFish(manager))
        {
            if ((sparedUntil.TryGetValue(fish, out double until) && until > now) || (onlyWanted && Bonus(fish, wanted) == 0f))
            {
                continue;
            }

            if (tracker.Sighting(fish, now, lag) is not { } seen)
            {
                continue;
            }

            Vector2 from = seen.Position + seen.Velocity * (lag + launchLag);
            seenFish.Add((fish, from, seen.Velocity));
            if (Aim(view, from, seen.Velocity, gravity) is not { } aim)
            {
                continue;
            }

            float rank = aim.Seconds - Bonus(fish, wanted);
            if (best is null || rank < best.Value.Rank)
            {
                best = (fish, aim, rank);
            }
        }

        if (best is not { } chosen)
        {
            return null;
        }

        float seconds = chosen.Aim.Seconds;
        List<Vector2> others = [.. seenFish.Where(seen => seen.Fish != chosen.Fish).Select(seen => seen.From + seen.Velocity * seconds)];
        return Miss(view, chosen.Aim.Plan) is { } erred ? new Shot(chosen.Fish, erred, seconds, chosen.Aim.Launch, chosen.Aim.Meeting, others) : null;
    }

    /// <summary>The pull that meets a fish now at <paramref name="target"/> moving at <paramref name="velocity"/>, refined a few times because the launch point and the strength depend on the angle.</summary>
    private static Aimed? Aim(BowView view, Vector2 target, Vector2 velocity, Vector2 gravity)
    {
        Vector2 direction = Vector2.Normalize(target - view.Pivot);
        Aimed? found = null;
        for (int round = 0; round < 3; round++)
        {
            if (view.Plan(direction, WantedForce) is not { } plan)
            {
                return null;
            }

            Vector2 launch = view.LaunchPoint(direction, plan.Force);
            if (ShotSolver.Solve(launch, BowView.SpeedOf(plan.Force), target, velocity, gravity) is not { } solved)
            {
                return null;
            }

            Vector2 meeting = target + velocity * solved.Seconds;
            if (MathF.Abs(meeting.X) > FieldHalfSize.X || MathF.Abs(meeting.Y) > FieldHalfSize.Y)
            {
                return null;
            }

            direction = solved.Direction;
            found = view.Plan(direction, WantedForce) is { } final ? new Aimed(final, solved.Seconds, launch, meeting) : null;
        }

        return found;
    }

    /// <summary>The pull turned by this bot's aim error about the press point.</summary>
    private PullPlan? Miss(BowView view, PullPlan plan)
    {
        if (skill.AimErrorDegrees <= 0)
        {
            return plan;
        }

        float turn = (float)(Gaussian() * skill.AimErrorDegrees * Math.PI / 180.0);
        Vector2 aim = Vector2.Normalize(plan.Start - plan.End);
        Vector2 turned = new(aim.X * MathF.Cos(turn) - aim.Y * MathF.Sin(turn), aim.X * MathF.Sin(turn) + aim.Y * MathF.Cos(turn));
        return view.Plan(turned, plan.Force);
    }

    private double Gaussian()
    {
        double u = 1.0 - random.NextDouble();
        double v = random.NextDouble();
        return Math.Sqrt(-2.0 * Math.Log(u)) * Math.Cos(2.0 * Math.PI * v);
    }

    private static float Bonus(SceneObject fish, HashSet<int> wanted)
    {
        if (NamePrefixes.IsSpoilerFish(fish.Name))
        {
            return SpoilerBonus;
        }

        return NamePrefixes.KindOf(fish.Name) is int kind && wanted.Contains(kind) ? WantedKindBonus : 0f;
    }

    /// <summary>The kinds whose kill targets are not met yet, and how many kills those targets still ask for.</summary>
    private static HashSet<int> WantedKinds(LevelDetails level, out int needed)
    {
        var kinds = new HashSet<int>();
        needed = 0;
        if (!level.useFishkillcount)
        {
            return kinds;
        }

        LevelDetails.FishTarget[] slots = [level.elementfish1, level.elementfish2, level.elementfish3];
        int[] kills = [Globals.fish1killedcount, Globals.fish2killedcount, Globals.fish3killedcount];
        for (int slot = 0; slot < slots.Length; slot++)
        {
            int asked = slot < level.Specificfishkillcounter.Count ? level.Specificfishkillcounter[slot] : 0;
            if (kills[slot] < asked)
            {
                kinds.Add(LevelDetails.KindNumber(slots[slot]));
                needed += asked - kills[slot];
            }
        }

        return kinds;
    }

    /// <summary>A solved pull: the flight's seconds, where the arrow leaves and where it meets its fish (world units).</summary>
    private sealed record Aimed(PullPlan Plan, float Seconds, Vector2 Launch, Vector2 Meeting);

    /// <summary>The shot chosen: its fish, the pull as this bot's hand makes it, and where the other fish will be when it arrives.</summary>
    private sealed record Shot(SceneObject Fish, PullPlan Plan, float Seconds, Vector2 Launch, Vector2 Meeting, IReadOnlyCollection<Vector2> Others);
}
