namespace HungryFrost.Engine;

public enum StoreEntryKind
{
    /// <summary>Nothing is there.</summary>
    Missing,
    /// <summary>A regular file with something in it, safe to open.</summary>
    File,
    /// <summary>A folder: never read, moved or deleted.</summary>
    Folder,
    /// <summary>Empty, a pipe, socket or device, or a link to nothing: never opened.</summary>
    NotAFile,
    /// <summary>Could not even be looked at (no permission, a loop of links).</summary>
    Unreadable,
}
