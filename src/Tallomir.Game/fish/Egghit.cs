using System.Collections;
using System.Numerics;
using Tallomir.Game.Bow;
using Tallomir.Game.Level;
using Tallomir.Platform.Physics;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.Timing;

namespace Tallomir.Game.Fish;

/// <summary>
/// The octopus's egg: it sinks and lives <see cref="destroytime"/> seconds. Every arrow that
/// touches it cracks it (child 0 shows the crack), holds it where it is and sends the bow's
/// lightning at every live fish of one kind of the level, drawn anew for each arrow; 2 seconds
/// later the egg leaves its gift and goes. The gift and the four power-arrow gifts are offered to
/// the templates, which decide when they run.
/// </summary>
public sealed class Egghit : Behaviour
{
    /// <summary>Seconds from the break to the egg's removal.</summary>
    public const float BreakSeconds = 2f;

    /// <summary>Power arrows each gift operation adds to the stock.</summary>
    public const int GiftArrows = 10;

    /// <summary>The gift; its first child shows the picture.</summary>
    public Template? giftPrefab;

    /// <summary>The gift pictures; entries 0 and 1 are used.</summary>
    public Sprite[] giftsprites = [];

    /// <summary>Lifetime of the egg, seconds from its first frame.</summary>
    public float destroytime = 7f;

    /// <summary>The gift kind drawn last, 0 or 1.</summary>
    public int temp;

    /// <summary>The egg's own body.</summary>
    public Rigidbody? rb;

    protected override void OnFirstFrame()
    {
        rb = Owner.Get<Rigidbody>();
        Destroy(Owner, destroytime);
    }

    protected override void OnTriggerContact(SceneObject other)
    {
        if (other.Tag == Tags.Arrow)
        {
            StartRoutine(Break(), nameof(Break));
        }
    }

    /// <summary>Leaves a gift at the egg and switches on its 5-second power mode.</summary>
    public void SpawnGift()
    {
        temp = Random.Range(0, 2);
        if (giftPrefab is not null)
        {
            SceneObject gift = Scene.Instantiate(giftPrefab, Transform.Position, 0f);
            if (gift.Transform.GetChild(0).Owner.Get<SpriteRenderer>() is { } picture && temp < giftsprites.Length)
            {
                picture.Sprite = giftsprites[temp];
            }
        }

        GameManager.inst?.ActivateEggHitPower(temp);
    }

    /// <summary>Ten triple arrows for the stock.</summary>
    public void PurchaseTrippleArrowGift() => Grant(ref Globals.G_TrippleCount);

    /// <summary>Ten blast arrows for the stock.</summary>
    public void PurchaseBlastArrowGift() => Grant(ref Globals.G_BlastCount);

    /// <summary>Ten smart arrows for the stock.</summary>
    public void PurchaseSmartArrowGift() => Grant(ref Globals.G_SmartCount);

    /// <summary>Ten auto shots for the stock.</summary>
    public void PurchaseAutoShotGift() => Grant(ref Globals.G_Auto);

    private static void Grant(ref int stock)
    {
        stock += GiftArrows;
        GameManager.inst?.updatePowerText();
    }

    private IEnumerator Break()
    {
        Transform.GetChild(0).Owner.SetActive(true);
        rb?.GravityScale = 0f;
        rb?.LinearVelocity = Vector2.Zero;
        if (GameManager.inst is { } manager && manager.currentleveldetail.FishPrefabs is { Count: > 0 } kinds && ArrowRotate.Instance is { } bow)
        {
            string name = kinds[Random.Range(0, kinds.Count)].Name;
            bow.ActivateLightningShock(new Vector3(Transform.Position, 0f), name);
        }

        yield return Wait.Seconds(BreakSeconds);
        SpawnGift();
        Destroy(Owner);
    }
}
