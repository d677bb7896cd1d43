namespace Tallomir.Platform.Storage;

/// <summary>
/// The kind a stored value was written with. A getter of another kind treats the value as missing and
/// returns its fallback. The numbers are persisted in settings files and must never change.
/// </summary>
public enum StoredValueKind
{
    Int = 0,
    Float = 1,
    String = 2,
}
