using System.Numerics;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Bow;

// The string: a polyline through the anchors, bent at the middle anchor while an arrow is drawn.
public sealed partial class ArrowRotate
{
    /// <summary>Prepares the bow for a new attempt: the old arrows go, a new one is nocked (spending one arrow of the level) and the string is read afresh.</summary>
    public void SetUp()
    {
        BowStringPoint.Clear();
        DestroyNockedArrows();
        InstantiateArrow(false);
        for (int i = 0; i < BowStringPointTransform.Count; i++)
        {
            BowStringPoint.Add(AnchorOrFallback(i)?.Position ?? Vector2.Zero);
        }

        temptrans = SafeBowStringPointTransformtemp[1];
    }

    /// <summary>
    /// Recomputes the string: a missing middle anchor becomes the rest point, any other missing
    /// anchor its fallback, and the hand goes to the middle. When an anchor and its fallback are
    /// both missing, the whole string is put back at rest and read again once. The points are not
    /// handed to the line; callers do that.
    /// </summary>
    public void resetPoints()
    {
        for (int attempt = 0; attempt < 2; attempt++)
        {
            if (!Present(BowStringPointTransform[1]))
            {
                BowStringPointTransform[1] = SafeBowStringPointTransformtemp[1];
            }

            if (ReadAnchors())
            {
                PlaceHand(BowStringPointTransform[1]);
                return;
            }

            RestoreRestAnchors();
        }
    }

    /// <summary>Reads the string again after the bow moved, without moving the hand.</summary>
    public void resetPointsForSwapController()
    {
        BowStringPoint.Clear();
        for (int i = 0; i < BowStringPointTransform.Count; i++)
        {
            BowStringPoint.Add(AnchorOrFallback(i)?.Position ?? Vector2.Zero);
        }
    }

    /// <summary>Redraws the string from the anchors' new places after the bow changed sides.</summary>
    public void SetBowStringAfterSwap()
    {
        resetPointsForSwapController();
        PushString();
    }

    /// <summary>Draws the string at rest through the rest anchors.</summary>
    public void SetBowStringPoint()
    {
        BowStringPoint.Clear();
        for (int i = 0; i < BowStringPointTransform.Count; i++)
        {
            BowStringPoint.Add(SafeBowStringPointTransformtemp[i]?.Position ?? Vector2.Zero);
        }

        PushString();
    }

    /// <summary>Hands <see cref="BowStringPoint"/> to the line as a whole.</summary>
    private void PushString()
    {
        if (lr.IsMissing())
        {
            return;
        }

        lr.Points.Clear();
        lr.Points.AddRange(BowStringPoint);
    }

    /// <summary>The string recompute, then the points handed to the line.</summary>
    private void RedrawString()
    {
        resetPoints();
        PushString();
    }

    /// <summary>Makes <paramref name="anchor"/> the middle of the string and puts the hand on it.</summary>
    private void HoldStringAt(Transform? anchor, bool moveHand)
    {
        BowStringPointTransform[1] = anchor;
        if (moveHand)
        {
            PlaceHand(anchor);
        }
    }

    /// <summary>Anchor <paramref name="index"/>, replaced by its fallback when missing; null when both are.</summary>
    private Transform? AnchorOrFallback(int index)
    {
        if (!Present(BowStringPointTransform[index]))
        {
            BowStringPointTransform[index] = SafeBowStringPointTransform[index];
        }

        return Present(BowStringPointTransform[index]) ? BowStringPointTransform[index] : null;
    }

    /// <summary>Writes every anchor's world position into <see cref="BowStringPoint"/>; false at the first anchor missing with its fallback.</summary>
    private bool ReadAnchors()
    {
        for (int i = 0; i < BowStringPointTransform.Count; i++)
        {
            if (AnchorOrFallback(i) is not { } anchor)
            {
                return false;
            }

            if (i < BowStringPoint.Count)
            {
                BowStringPoint[i] = anchor.Position;
            }
            else
            {
                BowStringPoint.Add(anchor.Position);
            }
        }

        return true;
    }

    private void RestoreRestAnchors()
    {
        for (int i = 0; i < BowStringPointTransform.Count; i++)
        {
            BowStringPointTransform[i] = SafeBowStringPointTransformtemp[i];
        }
    }

    private void PlaceHand(Transform? anchor)
    {
        if (RightHandiobj.IsPresent() && Present(anchor))
        {
            RightHandiobj.Transform.Position = anchor!.Position;
        }
    }
}
