using System.Numerics;
using Tallomir.Game.Bow;
using Tallomir.Game.Level;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;
using Tallomir.Tests.Harness;

namespace Tallomir.Tests.Bow;

/// <summary>
/// The bow's view of the game: a level played as its map slot plays it, made a plain arrow
/// level (no countdown, no spoiler fish or octopus) in an empty sea, so arrows fly where the pull
/// sends them; presses land on the bow's centre.
/// </summary>
internal static class BowPlay
{
    extension(GameHarness world)
    {
        /// <summary>The bow's centre in viewport units: where presses land.</summary>
        public Vector2 BowPoint => world.Scene.MainCamera!.WorldToViewport(world.Manager.bow!.Transform.Position);

        /// <summary>The arrows on the bow, in nocking order.</summary>
        public List<SceneObject> Nocked => [.. world.Bow.ArrowParent!.Children.Select(child => child.Owner).Where(arrow => !arrow.IsBeingDestroyed && !arrow.IsDestroyed)];

        /// <summary>The launched arrows still in the scene.</summary>
        public List<SceneObject> InFlight => [.. world.Scene.Objects.Where(item => !item.IsBeingDestroyed && item.Get<ArrowFunction>() is { IsLaunched: true })];

        /// <summary>The pause button, one of the buttons the bow disables while a pull is in progress.</summary>
        public Button PauseButton => world.Manager.pauseButton!;

        /// <summary>The notice the bow shows when a power is locked or opens.</summary>
        public CanvasGroup Notice => world.Manager.noArrowPopupCG!;

        public Label NoticeText => world.Manager.noArrowPopupText!;

        public Image NoticeImage => world.Manager.noArrowPopuprefImg!;

        /// <summary>
        /// From the level map, plays entry <paramref name="index"/> of the regular or bonus list
        /// as a plain arrow level of <paramref name="arrows"/> arrows, empties the sea and steps a frame.
        /// </summary>
        public void PlayArrowLevel(int index = 0, bool bonus = false, int arrows = 30)
        {
            LevelDetails level = (bonus ? world.Manager.MakeLevelBonus : world.Manager.makelevel)[index];
            level.ArrowShotCount = arrows;
            level.istimerlevel = false;
            level.wantspoilerfish = false;
            level.wantOctopus = false;
            level.useFishkillcount = false;
            world.ShowOnly("level");
            world.Play(index, bonus);
            world.EmptyTheSea();
        }

        /// <summary>Presses the bow and moves the held pointer by <paramref name="pull"/> (viewport units).</summary>
        public void Pull(Vector2 pull)
        {
            Vector2 bow = world.BowPoint;
            world.Press(bow);
            world.MoveTo(bow + pull);
        }

        /// <summary>A whole shot: press, pull by <paramref name="pull"/>, release, then the wait for the next nock.</summary>
        public void Shoot(Vector2 pull)
        {
            world.Pull(pull);
            world.Release();
            world.StepSeconds(ArrowRotate.NockDelay + 0.05f);
        }
    }
}
