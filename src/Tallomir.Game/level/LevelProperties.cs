using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Level;

/// <summary>Attaches one level's record to a scene object; nothing reads it.</summary>
public sealed class LevelProperties : Behaviour
{
    public LevelDetails myleveldetails = new();
}
