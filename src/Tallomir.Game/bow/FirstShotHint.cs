using Tallomir.Game.Level;
using Tallomir.Game.Progress;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Bow;

/// <summary>
/// Tells a first-time player how to shoot: on level 1, until the player's first shot, a line says
/// "Drag back from the bow and let go". The first shot is stored, so the line never comes back.
/// It lives on an object that stays active and shows or hides <see cref="Line"/>.
/// </summary>
public sealed class FirstShotHint : Behaviour
{
    public const string Text = "Drag back from the bow and let go";

    /// <summary>The same for a player without a mouse, in smaller print under <see cref="Text"/>.</summary>
    public const string KeysText = "Keys: hold Space, aim with the arrow keys, let go to shoot";

    /// <summary>Plain int: 1 once the player has shot an arrow; absent before.</summary>
    public const string ShotTakenKey = "FirstShotTaken";

    /// <summary>The bow whose first shot ends the hint.</summary>
    public ArrowRotate? Bow { get; set; }

    /// <summary>The shown line: a panel with <see cref="Text"/>.</summary>
    public SceneObject? Line { get; set; }

    /// <summary>Holds while a demo plays: the hint is for the player, not the demo's player.</summary>
    public Func<bool> DemoPlaying { get; set; } = () => false;

    /// <summary>Holds while a dialog, a pause or another screen covers the play field: the line, drawn above them all, waits under them.</summary>
    public Func<bool> Covered { get; set; } = () => false;

    /// <summary>Whether the player has ever shot.</summary>
    public static bool ShotTaken => InGameData.Store.GetInt(ShotTakenKey) != 0;

    protected override void OnCreate()
    {
        if (Bow is not null)
        {
            Bow.ArrowShot += RememberShot;
        }
    }

    protected override void OnFrame()
    {
        if (Line.IsPresent())
        {
            bool shown = Wanted();
            if (Line.ActiveSelf != shown)
            {
                Line.SetActive(shown);
            }
        }
    }

    private bool Wanted() =>
        Bow.IsPresent() && Bow.Owner.ActiveInHierarchy
        && GameManager.inst is { } manager && manager.IsPresent()
        && Globals.LevelPressed == 0 && !manager.currentleveldetail.isbonuslevel
        && !DemoPlaying() && !Covered() && !ShotTaken;

    private void RememberShot()
    {
        if (!ShotTaken)
        {
            InGameData.Store.SetInt(ShotTakenKey, 1);
        }
    }
}
