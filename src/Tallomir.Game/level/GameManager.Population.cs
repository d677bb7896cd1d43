using System.Numerics;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Level;

// Keeping the sea populated: the start population, one replacement per collected or boned fish,
// the list of live numbered fish, the switch to the one kind still missing, the basket's look, and
// the two notification lists of the ice power and of the piranhas' dash.
public sealed partial class GameManager
{
    /// <summary>Fish a timer level starts with.</summary>
    public const int TimerLevelStartFish = 10;

    /// <summary>Inclusive lower bound of the start population of an arrow level.</summary>
    public const int MinStartFish = 7;

    /// <summary>The fish that stop when the ice power fires: every live fish's <c>StopMoving</c>, one entry per registration.</summary>
    public static OnDelegateCalled? subscribemeForIce;

    /// <summary>The piranhas' <c>MoveFast</c>, called at every shot while a piranha lives; one entry per registration.</summary>
    public static OnDelegateCalled_SpeedUp? subscribemeForSpeedUp;

    /// <summary>The template of each numbered kind at its kind number; entry 0 is not used.</summary>
    public Template?[] fishes = [];

    /// <summary>Wander targets of swimming fish; only the first 12 are drawn.</summary>
    public Transform[] movementpos = [];

    /// <summary>Basket points, where dead fish come to rest; dead fish steer to entry 2.</summary>
    public Transform[] basketfishpos = [];

    /// <summary>Exit points of a spoiler fish after its attack and of a gold fish after its last route.</summary>
    public Transform[] afterattacked = [];

    /// <summary>The numbered fish alive in the level, in order of creation.</summary>
    public List<SceneObject> instantiatedfish = [];

    /// <summary>The front and back halves of the basket.</summary>
    public SpriteRenderer? frontsr;

    public SpriteRenderer? backsr;

    /// <summary>Matching front and back looks of the basket, entry by entry.</summary>
    public Sprite[] frontbucketsprites = [];

    public Sprite[] BackbucketSprites = [];

    /// <summary>The check marks of target slots 1, 2 and 3: a slot is complete while its mark is shown.</summary>
    public Image? fishui1inst;

    public Image? fishui2inst;

    public Image? fishui3inst;

    /// <summary>A notification of <see cref="subscribemeForIce"/>.</summary>
    public delegate void OnDelegateCalled();

    /// <summary>A notification of <see cref="subscribemeForSpeedUp"/>.</summary>
    public delegate void OnDelegateCalled_SpeedUp();

    /// <summary>
    /// The start population, after the caller cleared the old fish: 10 fish in a timer level; in an
    /// arrow level fish keep coming while their count is below a fresh draw from 7 to
    /// <see cref="maxFishAmount"/> - 1 (7, 8 or 9 fish with the default bound 10).
    /// </summary>
    public void spawnStartFish()
    {
        instantiatedfish.Clear();
        if (currentleveldetail.istimerlevel)
        {
            for (int i = 0; i < TimerLevelStartFish; i++)
            {
                InstantiateTarget();
            }

            return;
        }

        for (int i = 0; i < Random.Range(MinStartFish, maxFishAmount); i++)
        {
            InstantiateTarget();
        }
    }

    /// <summary>
    /// One numbered fish under <see cref="spawnfishParent"/> at a random entry point, listed as
    /// live: of the missing kind once <see cref="FindRemainFish"/> restricted a level with kill
    /// targets, else a random template of <see cref="fishtargets"/>. No template, no fish; without
    /// entry points it enters at the parent's origin.
    /// </summary>
    public void InstantiateTarget()
    {
        Template? template = currentleveldetail.useFishkillcount && Globals.StartSpecificFish
            ? KindTemplate(Globals.specificfishno)
            : RandomFishTarget();
        if (template is null)
        {
            return;
        }

        SceneObject fish = Scene.Instantiate(template, EntryPosition(), parent: spawnfishParent);
        instantiatedfish.Add(fish);
    }

    /// <summary>
    /// Restricts new fish to the kind of the last target slot whose check mark is not shown. A slot
    /// without a requirement never gets its mark, so on a level with two targets the third slot's
    /// kind wins once both are met.
    /// </summary>
    public void FindRemainFish()
    {
        RestrictUnlessMarked(fishui1inst, currentleveldetail.elementfish1);
        RestrictUnlessMarked(fishui2inst, currentleveldetail.elementfish2);
        RestrictUnlessMarked(fishui3inst, currentleveldetail.elementfish3);
    }

    /// <summary>Takes <paramref name="g"/> off the live list; a fish not on it is ignored.</summary>
    public void RemoveFishFromList(SceneObject g) => instantiatedfish.Remove(g);

    /// <summary>Gives the basket one of its looks at random; without looks it stays as it is.</summary>
    public void ChangeBucket()
    {
        if (frontbucketsprites.Length == 0)
        {
            return;
        }

        int look = Random.Range(0, frontbucketsprites.Length);
        if (frontsr.IsPresent())
        {
            frontsr.Sprite = frontbucketsprites[look];
        }

        if (backsr.IsPresent() && look < BackbucketSprites.Length)
        {
            backsr.Sprite = BackbucketSprites[look];
        }
    }

    /// <summary>The ice power: every subscriber stops, in the order they subscribed.</summary>
    public void IceAttack() => subscribemeForIce?.Invoke();

    /// <summary>A shot left the bow: the piranhas dash, but only while some object is tagged "Pirana".</summary>
    public void SpeedUp()
    {
        if (Scene.FindWithTag(Tags.Pirana) is not null)
        {
            subscribemeForSpeedUp?.Invoke();
        }
    }

    private static bool IsMarked(Image? checkMark) => checkMark.IsPresent() && checkMark.Owner.ActiveSelf;

    private static void RestrictUnlessMarked(Image? checkMark, LevelDetails.FishTarget kind)
    {
        if (!IsMarked(checkMark))
        {
            Globals.StartSpecificFish = true;
            Globals.specificfishno = LevelDetails.KindNumber(kind);
        }
    }

    private Template? KindTemplate(int kind) => kind >= 0 && kind < fishes.Length ? fishes[kind] : null;

    private Template? RandomFishTarget() => fishtargets.Count == 0 ? null : fishtargets[Random.Range(0, fishtargets.Count)];

    /// <summary>The world position of a random entry point taken as a position under the fish parent.</summary>
    private Vector2 EntryPosition()
    {
        Vector2 local = spawnPos.Length == 0 ? Vector2.Zero : spawnPos[Random.Range(0, spawnPos.Length)].Position;
        return spawnfishParent.IsPresent() ? spawnfishParent.Transform.TransformPoint(local) : local;
    }
}
