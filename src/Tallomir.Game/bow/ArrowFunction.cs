using System.Numerics;
using Tallomir.Game.Fish;
using Tallomir.Game.Level;
using Tallomir.Game.Presentation;
using Tallomir.Platform.Audio;
using Tallomir.Platform.Input;
using Tallomir.Platform.Physics;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Bow;

/// <summary>
/// The behaviour every arrow carries: what happens when its shape touches something, decided by
/// the other object's tag, while the arrow is still tagged "Arrow". An arrow sits on the bow
/// without a body and counts as launched once the bow gave it one (<see cref="GiveMerbRef"/>).
/// Through a trigger contact a fish dies and the arrow flies on, or a tough fish (mad fish, shark,
/// spoiler fish) is wounded and the arrow sticks in it. Through a collision contact a launched
/// arrow sticks in the fish it kills, counting toward a hat-trick, or in a dead fish, for a coin;
/// an arrow of power 3 explodes instead into a blast area at its head. A puffed-up blowfish only
/// stops arrows. A stuck arrow is frozen, a child of its fish, tagged "UsedArrow", collider
/// and behaviour off. Fish whose kind behaviour the rules address are skipped when they lack it.
/// </summary>
public sealed class ArrowFunction : Behaviour
{
    /// <summary>The template name of the blast area an arrow without <see cref="ArrowEffect"/> takes at creation.</summary>
    public const string BlastAreaTemplateName = "BlastArea";

    /// <summary>The template name of the coin an arrow without <see cref="CoinPrefab"/> takes at creation.</summary>
    public const string CoinTemplateName = "CoinPopup";

    /// <summary>The hit sound's channel: the arrow's own, taken on its first frame.</summary>
    public AudioChannel? ad;

    /// <summary>The arrow's power (see <see cref="ArrowModes"/>); 3 explodes on contact.</summary>
    public int currentpower = ArrowModes.Normal;

    /// <summary>Set by a collision with a live "Fish", "Pirana" or "MadFish": the triple-hit watcher reads it.</summary>
    public bool shootedhit;

    /// <summary>The blast area, copied at the head when the arrow explodes.</summary>
    public Template? ArrowEffect;

    /// <summary>The arrow's tip; child 0 of the arrow unless set.</summary>
    public Transform? ArrowHead;

    /// <summary>The coin shown when the arrow sticks in a fish that is already dead.</summary>
    public Template? CoinPrefab;

    private Rigidbody? rb2d;
    private HitFeel? feel;
    private bool shaken;
    private Vector2 strikePoint;

    /// <summary>True once the arrow has left the bow with a body of its own.</summary>
    public bool IsLaunched => rb2d.IsPresent();

    private bool IsBlastArrow => currentpower == ArrowModes.Blast;

    /// <summary>Caches the body the bow has just given the arrow.</summary>
    public void GiveMerbRef() => rb2d = Owner.Get<Rigidbody>();

    /// <summary>Every field back as a new arrow has it, for a spent arrow that is nocked again.</summary>
    public void Refit()
    {
        ad = null;
        currentpower = ArrowModes.Normal;
        shootedhit = false;
        ArrowEffect = null;
        ArrowHead = null;
        CoinPrefab = null;
        rb2d = null;
        feel = null;
        shaken = false;
        strikePoint = Vector2.Zero;
    }

    protected override void OnCreate()
    {
        ArrowEffect ??= Scene.Templates.Load(BlastAreaTemplateName);
        CoinPrefab ??= Scene.Templates.Load(CoinTemplateName);
        if (ArrowHead is null && Transform.ChildCount > 0)
        {
            ArrowHead = Transform.GetChild(0);
        }
    }

    protected override void OnFirstFrame()
    {
        ad = Owner.Get<AudioChannel>();
        feel = HitFeel.Of(Scene);
    }

    /// <summary>The developer key P plays the hit sound, whatever the sound setting.</summary>
    protected override void OnFrame()
    {
        if (Scene.Input.GetKeyDown(Key.P) && ad.IsPresent())
        {
            ad.Play();
        }
    }

    protected override void OnTriggerContact(SceneObject other)
    {
        if (Owner.Tag != Tags.Arrow)
        {
            return;
        }

        strikePoint = (ArrowHead ?? Transform).Position;

        if (other.Tag == Tags.Fish && FishKill.TryKill(other))
        {
            PlayHit();
            Struck(other);
        }

        switch (other.Tag)
        {
            case Tags.Pirana or Tags.BlowFish or Tags.GoldFish or Tags.Invisible:
                if (FishKill.TryKill(other))
                {
                    PlayHit();
                    Struck(other);
                }

                break;
            case Tags.SpoilerFish or Tags.MadFish or Tags.SharkFish:
                Wound(other);
                break;
        }
    }

    // The first two rules go on to the rest: a blast arrow that explodes on a live "Fish" explodes
    // again by the rule for "Fish" or "DeadFish", which still sees the tag "Fish".
    protected override void OnCollisionContact(SceneObject other)
    {
        if (Owner.Tag != Tags.Arrow)
        {
            return;
        }

        strikePoint = (ArrowHead ?? Transform).Position;

        if (other.Tag == Tags.DeadFish && IsLaunched && !IsBlastArrow)
        {
            DoubleAim(other);
        }

        if (other.Tag == Tags.Fish)
        {
            shootedhit = true;
            StickOrBlast(other);
        }

        switch (other.Tag)
        {
            case Tags.Pirana or Tags.MadFish:
                shootedhit = true;
                StickOrBlast(other);
                break;
            case Tags.DeadFish or Tags.Fish or Tags.Blow or Tags.Cage:
                BlastIfBlastArrow();
                break;
            case Tags.BlowFish or Tags.GoldFish or Tags.Invisible:
                StickOrBlast(other);
                break;
        }
    }

    /// <summary>
    /// A tough fish passed through: a blast arrow explodes; a launched arrow sticks in it and wounds
    /// it, or, finding no health left, kills it. Only the mad fish scores at once; the others score
    /// when they reach the basket. An arrow still on the bow does nothing.
    /// </summary>
    private void Wound(SceneObject fish)
    {
        if (IsBlastArrow)
        {
            Blast();
            return;
        }

        if (!IsLaunched || FishKill.KindOf(fish) is not { } swimmer)
        {
            return;
        }

        Freeze();
        Struck(fish);
        if (HealthOf(swimmer) > 0f)
        {
            Stick(fish);
            Owner.Get<BoxCollider>()?.Enabled = false;
            TakeHit(swimmer);
            return;
        }

        FishKill.StopAnimation(fish);
        Stick(fish);
        Owner.Tag = Tags.UsedArrow;
        if (swimmer is MoveMadFish)
        {
            FishKill.Score(fish);
            if (GameManager.inst.IsPresent())
            {
                GameManager.inst.RemoveFishFromList(fish);
            }
        }

        FishKill.KillUnscored(fish, swimmer);
        Finish();
    }

    /// <summary>Hits a tough fish can still take before a hit kills it.</summary>
    internal static float HealthOf(Swimmer swimmer) => swimmer switch
    {
        MoveMadFish mad => mad.Health,
        MoveShark shark => shark.Health,
        spoilerFish spoiler => spoiler.Health,
        _ => 0f,
    };

    private static void TakeHit(Swimmer swimmer)
    {
        switch (swimmer)
        {
            case MoveMadFish mad:
                mad.ReduceHealth();
                mad.speed += MoveMadFish.WoundSpeedUp;
                break;
            case MoveShark shark:
                shark.Health--;
                break;
            case spoilerFish spoiler:
                spoiler.ReduceHealth();
                break;
        }
    }

    private void StickOrBlast(SceneObject fish)
    {
        if (IsBlastArrow)
        {
            Blast();
        }
        else if (IsLaunched)
        {
            CollisionKill(fish);
        }
    }

    /// <summary>Sticks in <paramref name="fish"/> and kills it; the kill counts toward a hat-trick. A fish without its kind behaviour only stops the arrow.</summary>
    private void CollisionKill(SceneObject fish)
    {
        if (FishKill.KindOf(fish) is null)
        {
            return;
        }

        Freeze();
        Stick(fish);
        FishKill.TryKill(fish);
        Struck(fish);
        if (GameManager.inst.IsPresent())
        {
            GameManager.inst.HatrickPowerActivated(fish.Name);
        }

        Owner.Tag = Tags.UsedArrow;
        Finish();
    }

    /// <summary>A second arrow in a fish already dead: it sticks and earns one extra coin for the level.</summary>
    private void DoubleAim(SceneObject fish)
    {
        Freeze();
        Stick(fish);
        Owner.Tag = Tags.UsedArrow;
        Finish();
        Struck(fish);
        if (CoinPrefab is not null)
        {
            Scene.Instantiate(CoinPrefab, Transform.Position, 0f);
        }

        Globals.doubleaimExtracoin++;
    }

    private void BlastIfBlastArrow()
    {
        if (IsBlastArrow)
        {
            Blast();
        }
    }

    /// <summary>The blast area goes off at the head; the arrow is gone at the end of this step.</summary>
    private void Blast()
    {
        PlayHit();
        ShakeOnce();
        Transform head = ArrowHead ?? Transform;
        if (ArrowEffect is not null)
        {
            Scene.Instantiate(ArrowEffect, head.Position, head.Rotation);
        }

        Destroy(Owner);
    }

    private void Freeze()
    {
        Rigidbody body = rb2d!;
        body.LinearVelocity = Vector2.Zero;
        body.AngularVelocity = 0f;
        body.IsKinematic = true;
        body.Constraints = BodyConstraints.FreezeAll;
    }

    /// <summary>A kinematic arrow follows its parent, so it rides along in the fish.</summary>
    private void Stick(SceneObject fish) => Transform.SetParent(fish.Transform);

    private void Finish()
    {
        Owner.Get<BoxCollider>()?.Enabled = false;
        PlayHit();
        Enabled = false;
    }

    /// <summary>The head's place as the contact came, before sticking moved the arrow into the fish's frame.</summary>
    private void Struck(SceneObject fish) => feel?.Strike(strikePoint, fish);

    /// <summary>A blast arrow can go off twice in one contact; the camera shakes for the first only.</summary>
    private void ShakeOnce()
    {
        if (!shaken)
        {
            shaken = true;
            Scene.MainCamera?.Owner.Get<ShakeCameraG>()?.ShakeTheCamera();
        }
    }

    private void PlayHit()
    {
        if (Globals.music == 0 && ad.IsPresent())
        {
            ad.Play();
        }
    }
}
