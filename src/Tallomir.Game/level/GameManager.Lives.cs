using System.Globalization;
using System.Numerics;
using Tallomir.Game.Progress;
using Tallomir.Platform.Physics;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Level;

// Carrying on after a setback: a spare bow (a life) when the bow breaks, and the revive of a
// failed attempt with five more arrows.
public sealed partial class GameManager
{
    /// <summary>Seconds from the bow breaking to the life panel.</summary>
    public const float LifePanelDelay = 1f;

    /// <summary>Arrows a revive gives: one goes on the string at once.</summary>
    public const int ReviveArrows = 5;

    /// <summary>The impulse on the first piece of a broken bow; the others fly the mirrored way.</summary>
    public static readonly Vector2 FirstPieceImpulse = new(4f, 4f);

    /// <summary>The life panel.</summary>
    public SceneObject? bowshoppanel;

    public Label? Bowshoptitle;

    public Label? bowshopdetail;

    /// <summary>The coins the broken bow's attempt paid.</summary>
    public Label? BowPanelCoinText;

    /// <summary>The life panel's use-a-life button.</summary>
    public SceneObject? usebtnbowshop;

    /// <summary>The life panel's game-over button.</summary>
    public SceneObject? okbtnbowshop;

    /// <summary>Templates of the bow's broken pieces.</summary>
    public Template[] bowobjs = [];

    /// <summary>The bow breaks apart: it hides, its pieces fly off, and the life panel follows a second later.</summary>
    public void BowDestructor()
    {
        Hide(bow);
        float x = bow.IsPresent() ? bow.Transform.Position.X : 0f;
        for (int piece = 0; piece < bowobjs.Length; piece++)
        {
            // A piece keeps the height its template was built at and takes the bow's x.
            SceneObject copy = Scene.Instantiate(bowobjs[piece], rotation: 0f);
            copy.Transform.Position = copy.Transform.Position with { X = x };
            copy.Get<Rigidbody>()?.AddImpulse(piece == 0 ? FirstPieceImpulse : FirstPieceImpulse with { X = -FirstPieceImpulse.X });
        }

        Invoke(nameof(BowDestroyed), LifePanelDelay);
    }

    /// <summary>The life panel: a life to use, or game over without one; either way the attempt's score pays its coins.</summary>
    public void BowDestroyed()
    {
        Show(bowshoppanel);
        bool hasLife = Globals.G_Bow > 0;
        if (hasLife)
        {
            SetText(Bowshoptitle, " Use Life ");
            SetText(bowshopdetail, "You want to use another life ? \n  You have " + Globals.G_Bow.ToString(CultureInfo.InvariantCulture) + " life avilable");
        }
        else
        {
            SetText(Bowshoptitle, " Game Over ");
            SetText(bowshopdetail, "buy new life for clear level");
        }

        SetShown(usebtnbowshop, hasLife);
        SetShown(okbtnbowshop, !hasLife);
        int coins = Globals.currentpoints / PointsPerCoin;
        SetText(BowPanelCoinText, "You Got \n" + coins.ToString(CultureInfo.InvariantCulture) + " coins");
        Globals.G_Coins = Balance.Add(Globals.G_Coins, coins);
    }

    /// <summary>Uses a life: the bow is back and the level goes on where it stopped.</summary>
    public void OkPressedBowuse()
    {
        Globals.G_Bow--;
        Show(bow);
    }

    /// <summary>Takes one stored bow life, if there is one.</summary>
    public void BuyNewBow()
    {
        int stored = InGameData.GetBowLifeCount();
        if (stored > 0)
        {
            InGameData.SetBowLifeCount(stored - 1);
        }
    }

    /// <summary>
    /// Continues a failed attempt with five more arrows, one of them on the string; the score, the
    /// kills and the fish stay as they were. A timer level's countdown is not given back.
    /// </summary>
    public void ReviveGame()
    {
        Globals.isReviveGame = true;
        Globals.GameComplete = false;
        Globals.isgameover = false;
        arrowcount = ReviveArrows;
        arbow?.InstantiateArrow(false);
        arrowremain?.SetNumber(arrowcount);
        Show(scoretextwinobj);
        Show(Coinobj);
        Hide(scoretextlooseobj);
        Hide(looseimageobj);
        Hide(GameoverScreen);
        SetStatus(FailedStatus, failedStatusColor);
        SetText(levelscoretext, "");
        SetText(CoinText, "");
        Show(starsparent);
        Show(StarBase);
    }
}
