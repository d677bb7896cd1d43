using System.Globalization;
using System.Numerics;
using Tallomir.Game.Fish;
using Tallomir.Platform.Physics;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Level;

/// <summary>
/// The basket and the level's score. A kill is credited the moment the fish dies
/// (<see cref="Scorecounter"/>): its kind's points, its target slot and a floating "+N". The dead
/// body steers itself here; the basket's trigger parks it on a basket point, stopped and touched
/// by nothing, keeps the last five bodies, draws them on the sorting layer "Collector" back to
/// front by kind, brings a replacement fish for most kinds and adds a bonus for the heavy ones,
/// which shows only when the next kill is credited. One instance per play screen, reached as
/// <see cref="Instance"/>; the scene builder sets the references.
/// </summary>
public sealed class Collector : Behaviour
{
    /// <summary>The sorting layer of the bodies lying in the basket.</summary>
    public const string SortingLayerName = "Collector";

    /// <summary>What the score line shows before the score.</summary>
    public const string ScoreLinePrefix = "Score : ";

    /// <summary>Bodies the basket keeps; a newer one removes the oldest.</summary>
    public const int KeptBodies = 5;

    /// <summary>Points a mad fish, a shark or a spoiler fish adds when its body reaches the basket.</summary>
    public const int HeavyFishBonus = 10;

    /// <summary>Points of each numbered kind, in the order the kinds' name prefixes are tested.</summary>
    private static readonly (int Kind, int Points)[] PointsByKind =
    [
        (2, 4), (3, 2), (1, 6), (4, 4), (6, 4), (5, 4), (7, 4), (8, 4), (9, 8),
    ];

    /// <summary>Drawing order in the basket by kind for any arriving body, and after a plain swimmer is placed.</summary>
    private static readonly Dictionary<int, int> ArrivalOrder = new() { [5] = 5, [6] = 6, [7] = 7, [8] = 8, [9] = 8 };

    private static readonly Dictionary<int, int> PlainSwimmerOrder = new() { [2] = 2, [3] = 1, [1] = 3, [4] = 4 };

    // The pop-up texts "+0" to "+999", made on first use.
    private static readonly string?[] PlusTexts = new string?[1000];

    private const int SpoilerFishOrder = 2;

    /// <summary>What the basket does with a body by its dead tag; a body with any other tag is only kept.</summary>
    private static readonly BasketRule[] Rules =
    [
        new(Tags.DeadFish, Replace: true, Places: 6, Bonus: 0, Swimmer: body => body.Get<Move>()),
        new(Tags.DeadFishSpoiler, Replace: false, Places: 1, Bonus: HeavyFishBonus, Swimmer: body => body.Get<spoilerFish>()),
        new(Tags.DeadMadFish, Replace: true, Places: 6, Bonus: HeavyFishBonus, Swimmer: body => body.Get<MoveMadFish>()),
        new(Tags.DeadFishShark, Replace: false, Places: 1, Bonus: HeavyFishBonus, Swimmer: body => body.Get<MoveShark>()),
        new(Tags.DeadFishBlow, Replace: true, Places: 6, Bonus: 0, Swimmer: body => body.Get<MoveBlowFish>()),
        new(Tags.DeadGoldFish, Replace: true, Places: 6, Bonus: 0, Swimmer: body => body.Get<GoldfishMove>()),
        new(Tags.DeadPirana, Replace: true, Places: 3, Bonus: 0, Swimmer: body => body.Get<PiranaMove>()),
        new(Tags.DeadInvisible, Replace: true, Places: 6, Bonus: 0, Swimmer: body => body.Get<MoveInvisible>()),
    ];

    /// <summary>The registered collector; a destroyed one counts as empty (it is never cleared).</summary>
    public static Collector? Instance;

    /// <summary>The running score of the attempt, bonuses included before they are published.</summary>
    public int score;

    /// <summary>The score line of the play screen.</summary>
    public Label? scoreText;

    /// <summary>A container whose children go when the score is reset.</summary>
    public SceneObject? KilledParent;

    public GameManager? gm;

    /// <summary>The floating points pop-up; its first child carries the text.</summary>
    public Template? scoreUpPrefab;

    /// <summary>Seconds a points pop-up lives.</summary>
    public float scoreUpDestroyDelay = 1f;

    /// <summary>The bodies in the basket, oldest first.</summary>
    public List<SceneObject> collectedFish = [];

    /// <summary>
    /// Credits one kill of the fish named <paramref name="_fishname"/>: a numbered kind's points go
    /// to the score and to the first target slot of that kind, with a "+N" pop-up at
    /// <paramref name="LastPos"/>. Whatever the name, the score is then published: to
    /// <see cref="Globals.currentpoints"/>, the score bar and the score line.
    /// </summary>
    public void Scorecounter(string _fishname, Transform LastPos)
    {
        if (KillOf(_fishname) is { } kill)
        {
            score += kill.Points;
            CountTargetKill(kill.Kind);
            if (gm.IsPresent())
            {
                gm.ResetInstuctionUp();
            }

            PopUp(kill.Points, LastPos.Position);
        }

        Globals.currentpoints = score;
        if (gm.IsPresent())
        {
            gm.SetScoreOnProgress(Globals.currentpoints);
        }

        ShowScore();
    }

    /// <summary>A new attempt: nothing scored, the basket's list forgotten and its container emptied.</summary>
    public void resetScore()
    {
        score = 0;
        Globals.currentpoints = 0;
        ShowScore();
        clearAllChilder();
    }

    /// <summary>Forgets the bodies listed (without removing them) and removes every child of <see cref="KilledParent"/>.</summary>
    public void clearAllChilder()
    {
        collectedFish.Clear();
        if (KilledParent.IsMissing())
        {
            return;
        }

        foreach (Transform child in KilledParent.Transform.Children)
        {
            Destroy(child.Owner);
        }
    }

    protected override void OnFirstFrame()
    {
        if (Instance.IsMissing())
        {
            Instance = this;
        }
        else
        {
            Destroy(Owner);
        }
    }

    /// <summary>Every fish body that enters is kept; a dead one is parked by its tag's rule.</summary>
    protected override void OnTriggerContact(SceneObject other)
    {
        SpriteRenderer? look = null;
        bool isFishBody = NamePrefixes.IsNumberedFish(other.Name) || NamePrefixes.IsSpoilerFish(other.Name);
        if (isFishBody)
        {
            look = FirstChildLook(other);
            Keep(other);
            SortOnArrival(other.Name, look);
        }

        if (RuleFor(other.Tag) is not { } parking)
        {
            return;
        }

        Park(other, parking);
        if (parking.Tag == Tags.DeadFish && NamePrefixes.KindOf(other.Name) is { } kind && PlainSwimmerOrder.TryGetValue(kind, out int order))
        {
            Sort(look, order);
        }
    }

    private static (int Kind, int Points)? KillOf(string name)
    {
        foreach ((int kind, int points) in PointsByKind)
        {
            if (name.StartsWith(NamePrefixes.ForKind(kind), StringComparison.Ordinal))
            {
                return (kind, points);
            }
        }

        return null;
    }

    /// <summary>Only the first slot naming the kind counts the kill, even when two slots name it.</summary>
    private static void CountTargetKill(int kind)
    {
        if (kind == Globals.FirstFishKillFishType)
        {
            Globals.fish1killedcount++;
        }
        else if (kind == Globals.SecondFishKillFishType)
        {
            Globals.fish2killedcount++;
        }
        else if (kind == Globals.ThirdFishKillFishType)
        {
            Globals.fish3killedcount++;
        }
    }

    /// <summary>The basket's rule for a body tagged <paramref name="tag"/>, or null; a plain loop, so an arriving body costs no closure.</summary>
    private static BasketRule? RuleFor(string? tag)
    {
        foreach (BasketRule rule in Rules)
        {
            if (rule.Tag == tag)
            {
                return rule;
            }
        }

        return null;
    }

    private static SpriteRenderer? FirstChildLook(SceneObject body) =>
        body.Transform.ChildCount > 0 ? body.Transform.GetChild(0).Owner.Get<SpriteRenderer>() : null;

    private static void SortOnArrival(string name, SpriteRenderer? look)
    {
        if (NamePrefixes.IsSpoilerFish(name))
        {
            Sort(look, SpoilerFishOrder);
        }
        else if (NamePrefixes.KindOf(name) is { } kind && ArrivalOrder.TryGetValue(kind, out int order))
        {
            Sort(look, order);
        }
    }

    private static void Sort(SpriteRenderer? look, int order)
    {
        if (look is null)
        {
            return;
        }

        look.SortingLayer = SortingLayerName;
        look.OrderInLayer = order;
    }

    /// <summary>The children after the picture: for a plain swimmer only the second, for the others all of them.</summary>
    private static void HideExtraChildren(SceneObject body, bool plainSwimmer)
    {
        int count = body.Transform.ChildCount;
        int last = plainSwimmer ? Math.Min(count, 2) : count;
        for (int i = 1; i < last; i++)
        {
            body.Transform.GetChild(i).Owner.SetActive(false);
        }
    }

    // A kill scores one of a few small values: each "+N" text is made once.
    private static string PlusText(int points) =>
        (uint)points < PlusTexts.Length ? PlusTexts[points] ??= Plus(points) : Plus(points);

    private static string Plus(int points) => "+" + points.ToString(CultureInfo.InvariantCulture);

    private void PopUp(int points, Vector2 at)
    {
        if (scoreUpPrefab is null)
        {
            return;
        }

        SceneObject popup = Scene.Instantiate(scoreUpPrefab, at);
        if (popup.Transform.ChildCount > 0 && popup.Transform.GetChild(0).Owner.Get<TextRenderer>() is { } text)
        {
            text.Text = PlusText(points);
        }

        Destroy(popup, scoreUpDestroyDelay);
    }

    private void ShowScore()
    {
        if (scoreText.IsPresent())
        {
            scoreText.Text = ScoreLinePrefix + score.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Lists <paramref name="body"/>; from the sixth on, the oldest body goes.</summary>
    private void Keep(SceneObject body)
    {
        collectedFish.Add(body);
        if (collectedFish.Count > KeptBodies)
        {
            Destroy(collectedFish[0]);
            collectedFish.RemoveAt(0);
        }
    }

    /// <summary>The bonus joins <see cref="score"/> only; it is published with the next credited kill.</summary>
    private void Park(SceneObject body, BasketRule rule)
    {
        GameManager? manager = gm.IsPresent() ? gm : null;
        if (rule.Replace)
        {
            manager?.InstantiateTarget();
        }

        rule.Swimmer?.Invoke(body)?.Enabled = false;
        HideExtraChildren(body, rule.Tag == Tags.DeadFish);
        if (body.Get<Rigidbody>() is { } rigidbody)
        {
            rigidbody.IsKinematic = true;
            rigidbody.Constraints = BodyConstraints.FreezeRotation;
            rigidbody.LinearVelocity = Vector2.Zero;
            rigidbody.AngularVelocity = 0f;
        }

        body.Get<PolygonCollider>()?.Enabled = false;
        if (manager is { basketfishpos.Length: > 0 })
        {
            int places = Math.Min(rule.Places, manager.basketfishpos.Length);
            body.Transform.Position = manager.basketfishpos[Random.Range(0, places)].Position;
        }

        score += rule.Bonus;
        if (rule.Tag == Tags.DeadFishSpoiler)
        {
            Globals.FishSpoilerKilled++;
        }
    }

    /// <summary>
    /// The basket's handling of a body tagged <paramref name="Tag"/>: whether a replacement fish
    /// comes, how many basket points (from entry 0) it may rest on, its bonus, and the kind's
    /// swimming behaviour to switch off.
    /// </summary>
    private sealed record BasketRule(string Tag, bool Replace, int Places, int Bonus, Func<SceneObject, Behaviour?>? Swimmer = null);
}
