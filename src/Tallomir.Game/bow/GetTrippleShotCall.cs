using Tallomir.Game.Level;
using Tallomir.Platform.Audio;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Bow;

/// <summary>
/// The triple-hit watcher, a child of the first arrow of a triple shot: once all three arrows of
/// <see cref="af"/> have hit a live fish by collision, it plays <see cref="audioS"/> (while sound
/// is on) and stops watching. It goes away with the arrow it sits on.
/// </summary>
public sealed class GetTrippleShotCall : Behaviour
{
    /// <summary>Arrows in a triple shot.</summary>
    public const int ShotSize = 3;

    /// <summary>The three arrows of the shot, in launch order.</summary>
    public List<ArrowFunction> af = [];

    public AudioChannel? audioS;

    /// <summary>Still watching.</summary>
    public bool GetCall;

    protected override void OnFrame()
    {
        if (!GetCall || af.Count != ShotSize || !af.TrueForAll(arrow => arrow.shootedhit))
        {
            return;
        }

        if (Globals.music == 0 && audioS.IsPresent())
        {
            audioS.Play();
        }

        GetCall = false;
    }
}
