namespace Tallomir.EndToEnd;

/// <summary>The tests that read settings files through the game's static accessors run one at a time.</summary>
[CollectionDefinition(Name)]
public sealed class StoreFilesCollection
{
    public const string Name = "store files";
}
