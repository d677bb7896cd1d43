using System.Collections;
using Tallomir.Game.Level;
using Tallomir.Platform.Physics;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.Timing;

namespace Tallomir.Game.Bow;

/// <summary>
/// The laser's beam: while on, a line from <see cref="LaseStartPos"/> along the laser's own aim
/// (it turns with the bow) to the first fish or spoiler fish in line, or to <see cref="Laserhit"/>
/// when none is. It only draws; it harms nothing.
/// </summary>
public sealed class Laser : Behaviour
{
    /// <summary>Seconds the beam stays on.</summary>
    public const float LaserSeconds = 15f;

    /// <summary>The beam's reach, world units.</summary>
    public const float Reach = 200f;

    /// <summary>The beam, taken from the laser's own object on its first frame.</summary>
    public LineRenderer? lr;

    /// <summary>The beam's end when nothing is in line.</summary>
    public Transform? Laserhit;

    /// <summary>The beam is drawn while the laser is on only if this is set.</summary>
    public bool activateLaser = true;

    /// <summary>The physics layers the beam stops at: "Fish" and "SpoilerFish".</summary>
    public int layer_mask;

    /// <summary>The beam's origin.</summary>
    public Transform? LaseStartPos;

    /// <summary>The laser is on.</summary>
    public bool islaserOn;

    /// <summary>The beam on for <see cref="LaserSeconds"/>; run as a routine of the bow, so it ends when the bow is put away.</summary>
    public IEnumerator ActivateLaser()
    {
        TakeRenderer();
        lr?.Enabled = activateLaser;
        islaserOn = true;
        Aim();
        yield return Wait.Seconds(LaserSeconds);
        lr?.Enabled = false;
        islaserOn = false;
    }

    /// <summary>The beam off.</summary>
    public void DeactivateLAser()
    {
        lr?.Enabled = false;
        islaserOn = false;
    }

    protected override void OnFirstFrame()
    {
        TakeRenderer();
        lr?.Enabled = islaserOn && activateLaser;
    }

    protected override void OnFrame()
    {
        if (islaserOn)
        {
            Aim();
        }
    }

    private void TakeRenderer()
    {
        if (lr is not null)
        {
            return;
        }

        lr = Owner.Get<LineRenderer>();
        lr?.UseWorldSpace = true;
        layer_mask = Scene.Layers.GetMask(PhysicsLayers.FishName, PhysicsLayers.SpoilerFishName);
    }

    private void Aim()
    {
        if (lr is null || LaseStartPos is null)
        {
            return;
        }

        RaycastHit? hit = Scene.Physics.Raycast(LaseStartPos.Position, Transform.Right, Reach, layer_mask);
        lr.Points.Clear();
        lr.Points.Add(LaseStartPos.Position);
        lr.Points.Add(hit?.Point ?? Laserhit?.Position ?? LaseStartPos.Position + (Transform.Right * Reach));
        lr.Enabled = activateLaser;
    }
}
