namespace HungryFrost.Engine;

/// <summary>What the store's file system calls found at a path.</summary>
public readonly record struct StoreEntry(StoreEntryKind Kind, long Length, string Description);
