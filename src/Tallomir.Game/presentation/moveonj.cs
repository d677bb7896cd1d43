using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Presentation;

// The record keeps the name the panels' data knows it by, all lower case as it is.
#pragma warning disable CS8981

/// <summary>
/// One tween job for <see cref="ShakeLevelComplete.Move(moveonj)"/>: a number from
/// <see cref="StartPos"/> to <see cref="DestinationPos"/> over <see cref="time"/> seconds, each
/// step delivered to the method <see cref="callbackname"/> of the panel's behaviours.
/// </summary>
public sealed class moveonj
{
    /// <summary>The object the job is about, kept from the scene data.</summary>
    public SceneObject? _go;

    public float StartPos;

    public float DestinationPos;

    public float time;

    /// <summary>Axis flags kept from the scene data; not read.</summary>
    public bool x;

    public bool y;

    public bool z;

    /// <summary>The per-step method's name.</summary>
    public string callbackname = "SetObjectPos";
}
#pragma warning restore CS8981
