namespace Tallomir.Platform.Physics;

/// <summary>A contact that began during a step, waiting to be handed to both objects' behaviours after it.</summary>
internal readonly record struct PendingContact(Collider First, Collider Second, bool IsTrigger);
