using System.Numerics;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Level;

// The fish that arrive one at a time from the frame loop's timers, and clearing them away.
public sealed partial class GameManager
{
    /// <summary>First regular level index the developer key O gives octopuses to.</summary>
    public const int FirstOctopusLevelByKey = 5;

    /// <summary>Last regular level index the developer key O gives octopuses to.</summary>
    public const int LastOctopusLevelByKey = 94;

    /// <summary>Seconds between two octopuses on the levels the developer key O changes.</summary>
    public const float OctopusIntervalByKey = 20f;

    /// <summary>Puts one spoiler fish under <see cref="spawnfishParent"/> at a random entry point.</summary>
    public void InstantiateSpoilerFish() => Arrive(SpoilerFishPrefab, spawnPos);

    /// <summary>Puts one shark under <see cref="spawnfishParent"/> at a random entry point.</summary>
    public void InstantiateSharkFish() => Arrive(SharkFishPrefab, spawnPos);

    /// <summary>
    /// Puts one octopus under <see cref="spawnfishParent"/> at a random octopus entry point, only on
    /// level indexes below 5 and from 10 to 34. The index is read as it is, so on a bonus level the
    /// bonus index is compared.
    /// </summary>
    public void InstantiateOctopusFish()
    {
        int index = Globals.LevelPressed;
        if (index < 5 || index is >= 10 and <= 34)
        {
            Arrive(SumbrinePrefab, OctopusPos);
        }
    }

    /// <summary>
    /// The developer key's octopus data: one octopus after 20 seconds on every regular level from
    /// index 5 to 94 the list holds. The records stay changed for the rest of the run; the level
    /// being played changes only when it is started again.
    /// </summary>
    public void SetspoilerFishData()
    {
        int last = Math.Min(LastOctopusLevelByKey, makelevel.Count - 1);
        for (int i = FirstOctopusLevelByKey; i <= last; i++)
        {
            makelevel[i].wantOctopus = true;
            makelevel[i].Octopusspawntime = OctopusIntervalByKey;
            makelevel[i].Octopusspawncount = 1;
        }
    }

    /// <summary>Destroys every child of <paramref name="parent"/>.</summary>
    public void clearAllChilder(SceneObject? parent)
    {
        if (parent.IsMissing())
        {
            return;
        }

        foreach (Transform child in parent.Transform.Children)
        {
            Destroy(child.Owner);
        }
    }

    /// <summary>A copy of <paramref name="template"/> under the fish parent; no template, no fish. Without entry points it enters at the parent's origin.</summary>
    private void Arrive(Template? template, Transform[] entryPoints)
    {
        if (template is null)
        {
            return;
        }

        Vector2? at = entryPoints.Length == 0 ? null : entryPoints[Random.Range(0, entryPoints.Length)].Position;
        Scene.Instantiate(template, at, parent: spawnfishParent);
    }
}
