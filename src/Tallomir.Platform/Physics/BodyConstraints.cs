namespace Tallomir.Platform.Physics;

/// <summary>Which parts of a dynamic body's motion the simulation may not change.</summary>
[Flags]
public enum BodyConstraints
{
    /// <summary>Free to move and turn.</summary>
    None = 0,

    /// <summary>The body's x position stays where it is; its x velocity is held at 0.</summary>
    FreezePositionX = 1,

    /// <summary>The body's y position stays where it is; its y velocity is held at 0.</summary>
    FreezePositionY = 2,

    /// <summary>The body does not turn: its angular velocity is held at 0 and contacts cannot spin it.</summary>
    FreezeRotation = 4,

    /// <summary>The body stays where it is but may turn.</summary>
    FreezePosition = FreezePositionX | FreezePositionY,

    /// <summary>The body neither moves nor turns, yet still touches and reports contacts.</summary>
    FreezeAll = FreezePosition | FreezeRotation,
}
