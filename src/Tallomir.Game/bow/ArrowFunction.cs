using System.Numerics;
using Tallomir.Game.Fish;
using Tallomir.Game.Level;
using Tallomir.Platform.Audio;
using Tallomir.Platform.Input;
using Tallomir.Platform.Physics;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Bow;

/// <summary>
/// The behaviour every arrow carries: what happens when its shape touches something, decided by
/// the other object's tag, while the arrow is still tagged "Arrow". An arrow sits on the bow
/// without a body and counts as launched once the bow gave it one (<see cref="GiveMerbRef"/>).
/// Through a trigger contact a plain swimmer dies and the arrow flies on. Through a collision
/// contact a launched arrow sticks in the plain swimmer (or mad fish) it kills, counting toward a
/// hat-trick, or in a dead fish, for a coin; an arrow of power 3 explodes instead into a blast
/// area at its head. A stuck arrow is frozen, a child of its fish, tagged "UsedArrow", collider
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

    /// <summary>True once the arrow has left the bow with a body of its own.</summary>
    public bool IsLaunched => rb2d.IsPresent();

    private bool IsBlastArrow => currentpower == ArrowModes.Blast;

    /// <summary>Caches the body the bow has just given the arrow.</summary>
    public void GiveMerbRef() => rb2d = Owner.Get<Rigidbody>();

    protected override void OnCreate()
    {
        ArrowEffect ??= Scene.Templates.Load(BlastAreaTemplateName);
        CoinPrefab ??= Scene.Templates.Load(CoinTemplateName);
        if (ArrowHead is null && Transform.ChildCount > 0)
        {
            ArrowHead = Transform.GetChild(0);
        }
    }

    protected override void OnFirstFrame() => ad = Owner.Get<AudioChannel>();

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

        string rule = SwimmerKill.RuleTagOf(other);
        if (rule == Tags.Fish && SwimmerKill.TryKill(other, Transform))
        {
            PlayHit();
        }

        if (rule is Tags.SpoilerFish or Tags.MadFish or Tags.SharkFish && IsBlastArrow)
        {
            Blast();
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

        if (other.Tag == Tags.DeadFish && IsLaunched && !IsBlastArrow)
        {
            DoubleAim(other);
        }

        string rule = SwimmerKill.RuleTagOf(other);
        if (rule == Tags.Fish)
        {
            shootedhit = true;
            StickOrBlast(other);
        }

        switch (rule)
        {
            case Tags.Pirana:
                shootedhit = true;
                BlastIfBlastArrow();
                break;
            case Tags.MadFish:
                shootedhit = true;
                StickOrBlast(other);
                break;
            case Tags.DeadFish or Tags.Fish or Tags.BlowFish or Tags.Blow or Tags.GoldFish or Tags.Invisible or Tags.Cage:
                BlastIfBlastArrow();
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

    /// <summary>Sticks in <paramref name="fish"/> and kills it; the kill counts toward a hat-trick. A fish without a <see cref="Move"/> only stops the arrow.</summary>
    private void CollisionKill(SceneObject fish)
    {
        if (fish.Get<Move>() is null)
        {
            return;
        }

        Freeze();
        Stick(fish);
        SwimmerKill.TryKill(fish, Transform);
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

    private void PlayHit()
    {
        if (Globals.music == 0 && ad.IsPresent())
        {
            ad.Play();
        }
    }
}
