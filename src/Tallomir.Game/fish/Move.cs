namespace Tallomir.Game.Fish;

/// <summary>An ordinary fish: kinds 1 to 4, tagged "Fish" alive and "DeadFish" dead, swimming as every fish does.</summary>
public sealed class Move : Swimmer
{
}
