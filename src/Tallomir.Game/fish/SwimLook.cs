using System.Numerics;
using Tallomir.Platform.Animation;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Fish;

/// <summary>
/// The swim animation of a fish picture, driven by the <see cref="Animator"/> on the same object:
/// while the controller is on, the picture sways like a swimming fish; after its "Vibrate" trigger
/// it shakes instead; while the controller is off (frozen, dead, eaten) it holds still at rest.
/// A "Blow" trigger puffs the picture up until "Over"; an "Attack" trigger makes it snap (quick,
/// wide sways with a forward lunge) until "Idle" or "Simple". The picture's tail beats about its
/// joint, faster while snapping, in quick flicks while shaking; the pectoral fin flaps about its
/// root a quarter beat behind the tail, and the eye blinks now and then; the parts follow the
/// picture's tint, flash, visibility and drawing order. While the ice holds the fish, a coat of
/// ice lies over the whole still picture. Once the fish is
/// caught (it no longer swims on its own) it rolls belly-up, its eye turns to a cross and its
/// colours wash out, so a dead fish on its way to the basket never reads as a live one. Only the
/// picture changes: the fish's collider keeps its size.
/// </summary>
public sealed class SwimLook : Behaviour
{
    /// <summary>Largest sway of the swim, degrees either way.</summary>
    public float swayDegrees = 5f;

    /// <summary>Sways per second.</summary>
    public float swayRate = 1.6f;

    /// <summary>Largest sideways jolt of the shake, world units.</summary>
    public float shakeReach = 0.05f;

    /// <summary>Jolts per second of the shake.</summary>
    public float shakeRate = 18f;

    /// <summary>Size of the puffed picture against its rest size.</summary>
    public float puffScale = 1.5f;

    /// <summary>Share of the way to the puffed or rest size covered per second.</summary>
    public float puffRate = 6f;

    /// <summary>Largest sway while snapping, degrees either way.</summary>
    public float snapDegrees = 12f;

    /// <summary>Snaps per second.</summary>
    public float snapRate = 4f;

    /// <summary>Reach of the lunge while snapping, world units toward the head.</summary>
    public float lungeReach = 0.25f;

    /// <summary>Largest turn of the tail about its joint, degrees either way.</summary>
    public float tailDegrees = 14f;

    /// <summary>Tail beats per second while swimming; snapping beats it <see cref="dashBeat"/> times as fast.</summary>
    public float tailRate = 2.6f;

    /// <summary>How much faster the tail beats while the fish snaps and dashes.</summary>
    public float dashBeat = 2.5f;

    /// <summary>Largest turn of the pectoral fin about its root, degrees either way.</summary>
    public float finDegrees = 18f;

    /// <summary>Share of a tail beat the fin's flap lags behind it, so fin and tail never move as one piece.</summary>
    public float finLag = 0.25f;

    /// <summary>Opacity of the ice over a frozen fish: its own colours show faintly through.</summary>
    public float frostOpacity = 0.7f;

    /// <summary>Seconds between blinks, and how long the eye stays shut.</summary>
    public float blinkEvery = 3.4f;

    /// <summary>Seconds the eye stays shut in a blink.</summary>
    public float blinkSeconds = 0.13f;

    /// <summary>Share of the way to belly-up covered per second once the fish is caught.</summary>
    public float rollRate = 7f;

    /// <summary>How far a dead fish's picture is lit toward white (its own colours added onto it, 0 to 1).</summary>
    public float deadPale = 0.24f;

    /// <summary>The tail, drawn just under the picture; none for a kind without one.</summary>
    public SpriteRenderer? tail;

    /// <summary>The pectoral fin, drawn just over the picture; none for a kind without one.</summary>
    public SpriteRenderer? fin;

    /// <summary>The coat of ice, drawn over the picture and its parts while the ice holds the fish.</summary>
    public SpriteRenderer? frost;

    /// <summary>The shut eyelid, drawn just over the picture while the fish blinks.</summary>
    public SpriteRenderer? lid;

    /// <summary>The crossed-out eye, drawn over the picture once the fish is dead.</summary>
    public SpriteRenderer? deadEye;

    private SpriteRenderer? picture;
    private Swimmer? swimmer;
    private Animator? animator;
    private bool shaking;
    private bool puffed;
    private bool snapping;
    private bool frosted;
    private float puff = 1f;

    // The picture's height against its rest height: 1 upright, −1 belly-up.
    private float roll = 1f;
    private Vector2 restScale = Vector2.One;
    private float clock;
    private float blinkShift;

    // Made once, so a recycled fish listens with the same delegate and its refit can take it off again.
    private Action<string>? listener;

    /// <summary>Every field the swim changed back as a new picture has it, and off its animator, for a spent fish that swims in again.</summary>
    public void Refit()
    {
        if (listener is not null)
        {
            animator?.RemoveListener(listener);
        }

        picture = null;
        swimmer = null;
        animator = null;
        shaking = false;
        puffed = false;
        snapping = false;
        frosted = false;
        puff = 1f;
        roll = 1f;
        restScale = Vector2.One;
        clock = 0f;
        blinkShift = 0f;
    }

    protected override void OnCreate()
    {
        restScale = Transform.LocalScale;
        animator = Owner.Get<Animator>();
        listener ??= OnTrigger;
        animator?.AddListener(listener);
        picture = Owner.Get<SpriteRenderer>();
        deadEye?.Enabled = false;
        frost?.Enabled = false;

        // Fish of one school should not sway in step.
        clock = Random.Range(0f, 1f);
        blinkShift = clock * blinkEvery;
    }

    protected override void OnFrame()
    {
        bool dead = IsDead();
        Roll(dead);
        Puff();
        ShowDeath(dead);
        Follow(tail, -1);
        Follow(fin, 1);
        Follow(lid, 2);
        Follow(deadEye, 2);
        Coat(dead);
        if (animator is not { IsActiveAndEnabled: true })
        {
            shaking = false;
            Rest();
            return;
        }

        clock += Time.DeltaTime;
        Beat();
        Blink();
        if (shaking)
        {
            Transform.LocalRotation = 0f;
            Transform.LocalPosition = new Vector2(shakeReach * MathF.Sin(clock * shakeRate * MathF.Tau), 0f);
        }
        else if (snapping)
        {
            float phase = clock * snapRate * MathF.Tau;
            // The picture faces left at rest scale; a mirrored one has its head on the right.
            float head = -MathF.Sign(restScale.X);
            Transform.LocalPosition = new Vector2(head * lungeReach * MathF.Max(0f, MathF.Sin(phase)), 0f);
            Transform.LocalRotation = snapDegrees * MathF.Sin(phase);
        }
        else
        {
            Transform.LocalPosition = Vector2.Zero;
            Transform.LocalRotation = swayDegrees * MathF.Sin(clock * swayRate * MathF.Tau);
        }
    }

    /// <summary>Lays the ice over the picture (the ice power's freeze) or takes it off (the thaw).</summary>
    public void ShowFrost(bool frozen) => frosted = frozen;

    private void OnTrigger(string trigger)
    {
        shaking = trigger == Move.VibrateTrigger;
        switch (trigger)
        {
            case MoveBlowFish.BlowTrigger:
                puffed = true;
                break;
            case MoveBlowFish.OverTrigger:
                puffed = false;
                break;
            case MoveShark.AttackTrigger:
                snapping = true;
                break;
            case MoveShark.IdleTrigger or PiranaMove.SimpleTrigger:
                snapping = false;
                break;
        }
    }

    /// <summary>
    /// A fish is dead once its swim has stopped for good: caught by an arrow or a blast, or killed
    /// after a stun. The swimmer sits on the fish, the picture's parent, and is added after it.
    /// </summary>
    private bool IsDead()
    {
        swimmer ??= Owner.Parent?.Get<Swimmer>();
        return swimmer is { ismove: false };
    }

    /// <summary>Eases the picture's height toward belly-up while dead; it passes through edge-on, as a fish rolling over.</summary>
    private void Roll(bool dead)
    {
        float goal = dead ? -1f : 1f;
        roll += (goal - roll) * MathF.Min(1f, rollRate * Time.DeltaTime);
    }

    /// <summary>Eases the picture toward its puffed or rest size.</summary>
    private void Puff()
    {
        float goal = puffed ? puffScale : 1f;
        puff += (goal - puff) * MathF.Min(1f, puffRate * Time.DeltaTime);
        Transform.LocalScale = restScale * new Vector2(puff, puff * roll);
    }

    /// <summary>The crossed eye and the washed-out colours of a dead fish; a hit's brighter flash still shows through.</summary>
    private void ShowDeath(bool dead)
    {
        if (picture is null)
        {
            return;
        }

        deadEye?.Enabled = dead && picture.Enabled;
        if (dead)
        {
            picture.Flash = MathF.Max(picture.Flash, deadPale);
        }
    }

    private void Rest()
    {
        Transform.LocalPosition = Vector2.Zero;
        Transform.LocalRotation = 0f;
        tail?.Transform.LocalRotation = 0f;
        fin?.Transform.LocalRotation = 0f;
        lid?.Enabled = false;
    }

    /// <summary>
    /// The tail's and fin's turns: a steady beat, quicker and wider while snapping, a tight flutter
    /// while shaking; the fin swings the same share of its own reach, <see cref="finLag"/> of a beat behind.
    /// </summary>
    private void Beat()
    {
        (float share, float rate) = shaking ? (0.4f, shakeRate) : snapping ? (1.3f, tailRate * dashBeat) : (1f, tailRate);
        float beats = clock * rate;
        tail?.Transform.LocalRotation = share * tailDegrees * MathF.Sin(beats * MathF.Tau);
        fin?.Transform.LocalRotation = share * finDegrees * MathF.Sin((beats - finLag) * MathF.Tau);
    }

    /// <summary>
    /// Shuts the eye for <see cref="blinkSeconds"/> once every <see cref="blinkEvery"/>; the random
    /// start of the clock spreads the blinks of a school over the whole interval.
    /// </summary>
    private void Blink()
    {
        if (lid is null || picture is null)
        {
            return;
        }

        float phase = (clock + blinkShift) % blinkEvery;
        lid.Enabled = picture.Enabled && phase < blinkSeconds;
    }

    /// <summary>A part takes the picture's look, drawn <paramref name="orderStep"/> from it in the same layer.</summary>
    private void Follow(SpriteRenderer? part, int orderStep)
    {
        if (part is null || picture is null)
        {
            return;
        }

        part.Color = picture.Color;
        part.Flash = picture.Flash;
        part.SortingLayer = picture.SortingLayer;
        part.OrderInLayer = picture.OrderInLayer + orderStep;
        if (part == tail || part == fin)
        {
            part.Enabled = picture.Enabled;
        }
    }

    /// <summary>
    /// The ice shows over a frozen fish that still lives, wherever the picture shows; it takes the
    /// hit flash but keeps its own pale colour rather than the picture's tint.
    /// </summary>
    private void Coat(bool dead)
    {
        if (frost is null || picture is null)
        {
            return;
        }

        frost.Enabled = frosted && !dead && picture.Enabled;
        frost.Color = Color.White.WithAlpha(frostOpacity * picture.Color.A / 255f);
        frost.Flash = picture.Flash;
        frost.SortingLayer = picture.SortingLayer;
        frost.OrderInLayer = picture.OrderInLayer + 2;
    }
}
