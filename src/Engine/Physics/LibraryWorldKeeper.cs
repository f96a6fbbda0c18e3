using Jitter2;

namespace HungryFrost.Engine;

/// <summary>
/// The physics library's world of the scene that went, emptied, for the next scene to use: a fresh
/// start keeps the room the library's caches of bodies, contacts and pairs grew to in play (so that
/// they need not grow again in the first seconds), never what was in them.
/// </summary>
internal sealed class LibraryWorldKeeper
{
    private World? kept;

    /// <summary>The world kept from the last scene, or a new one.</summary>
    public World Take()
    {
        var w = kept;
        kept = null;
        return w != null && !w.IsDisposed ? w : new World();
    }

    /// <summary>A scene's world when the scene goes: emptied and kept (the one kept before it is let go).</summary>
    public void Give(World world)
    {
        if (ReferenceEquals(world, kept)) return;
        kept?.Dispose();
        kept = null;
        try
        {
            world.Clear();
            kept = world;
        }
        catch (Exception)
        {
            // A world the library cannot empty is not handed on: the next scene makes its own.
            world.Dispose();
        }
    }
}
