namespace Tallomir.Platform.Storage;

/// <summary>
/// One stored key for the state dump. <see cref="Value"/> is a boxed <see cref="int"/>,
/// <see cref="float"/> or <see cref="string"/>, matching <see cref="Kind"/>.
/// </summary>
public sealed record StoredValue(string Key, StoredValueKind Kind, object Value);
