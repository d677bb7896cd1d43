using System.Numerics;
using Tallomir.Game.Progress;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Bow;

/// <summary>
/// The dotted aim guide: while the player pulls, dots mark the first stretch of the path the
/// nocked arrow would fly if let go now (launch speed and gravity), fading along it. Its dots are
/// the children of its object; the player's <see cref="AimGuideSetting"/> switches it off.
/// </summary>
public sealed class AimGuide : Behaviour
{
    /// <summary>Units between two dots along the path.</summary>
    public const float DotSpacing = 0.42f;

    /// <summary>How many dots the guide shows: its length is <see cref="DotCount"/> × <see cref="DotSpacing"/>.</summary>
    public const int DotCount = 14;

    /// <summary>Ticks of flight predicted; more than the weakest shot needs to cover the guide's length.</summary>
    private const int PredictedTicks = 60;

    private const float FirstAlpha = 0.85f;
    private const float LastAlpha = 0.1f;

    private readonly List<Vector2> path = [];
    private readonly List<Vector2> dots = [];

    // Dots the guide left on last frame; -1 before its first, so the dots as built get hidden once.
    private int shownDots = -1;

    // What the path and the dots were last worked out from: while the player holds still they are
    // the same bit for bit, and so would be the path and the dots.
    private PathInputs spacedFrom;
    private bool isSpaced;

    // The player's switch, read as each pull begins rather than every frame of it: the store can
    // be a database, and the switch is only changed on the options panel, away from any pull.
    private bool wasPulling;
    private bool pullShowsGuide;

    /// <summary>The bow whose pull the guide shows.</summary>
    public ArrowRotate? Bow { get; set; }

    /// <summary>Units of path before the first dot: the guide starts past the nocked arrow's head.</summary>
    public float StartGap { get; set; }

    /// <summary>The dots' colour at full strength.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>The predicted path of the last frame the guide showed, world units: the start, then a point a tick.</summary>
    public IReadOnlyList<Vector2> Path => path;

    /// <summary>The dots shown now, world units, nearest the bow first; empty while hidden.</summary>
    public IReadOnlyList<Vector2> Dots => dots;

    protected override void OnFrame()
    {
        if (GuideStart() is not { } start)
        {
            if (shownDots != 0)
            {
                dots.Clear();
                isSpaced = false;
                ShowDots(0);
            }

            return;
        }

        var inputs = new PathInputs(start, Bow!.LaunchVelocity, Scene.Physics.Gravity, StartGap);
        if (!isSpaced || !inputs.SameBits(spacedFrom))
        {
            AimPath.Predict(inputs.Start, inputs.Velocity, inputs.Gravity, PredictedTicks, path);
            AimPath.Space(path, inputs.StartGap, DotSpacing, DotCount, dots);
            spacedFrom = inputs;
            isSpaced = true;
        }

        ShowDots(dots.Count);
    }

    /// <summary>Where the guide starts this frame: the nocked arrow while a pull is shown; null when the guide is hidden.</summary>
    private Vector2? GuideStart()
    {
        bool pulling = Bow.IsPresent() && Bow.IsActiveAndEnabled && Bow.IsPulling;
        if (pulling && !wasPulling)
        {
            pullShowsGuide = AimGuideSetting.IsOn(InGameData.Store);
        }

        wasPulling = pulling;
        return pulling && pullShowsGuide ? Bow!.LaunchPoint : null;
    }

    /// <summary>Everything the path and the dots depend on besides the guide's constants.</summary>
    private readonly record struct PathInputs(Vector2 Start, Vector2 Velocity, Vector2 Gravity, float StartGap)
    {
        // Bit for bit: == would take -0 for 0, and the path from one may differ from the other's.
        public bool SameBits(PathInputs other) =>
            Bits(Start) == Bits(other.Start) && Bits(Velocity) == Bits(other.Velocity) && Bits(Gravity) == Bits(other.Gravity)
            && BitConverter.SingleToInt32Bits(StartGap) == BitConverter.SingleToInt32Bits(other.StartGap);

        private static (int, int) Bits(Vector2 value) => (BitConverter.SingleToInt32Bits(value.X), BitConverter.SingleToInt32Bits(value.Y));
    }

    private void ShowDots(int shown)
    {
        shownDots = shown;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            SceneObject dot = Transform.GetChild(i).Owner;
            bool on = i < shown;
            dot.SetActive(on);
            if (on)
            {
                dot.Transform.Position = dots[i];
                float along = DotCount > 1 ? i / (float)(DotCount - 1) : 0f;
                dot.Get<SpriteRenderer>()!.Color = Tint.WithAlpha(FirstAlpha + ((LastAlpha - FirstAlpha) * along));
            }
        }
    }
}
