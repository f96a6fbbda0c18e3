namespace HungryFrost.Engine;

/// <summary>
/// The scene-wide singletons the game publishes. A component makes itself the one of its kind with
/// <see cref="Publish{T}"/>, handing over how to empty its static field; when its object goes with a
/// scene load the field is emptied. Objects that survive the load keep theirs. The newest publisher of a
/// kind replaces the one before it, as the last one created wins.
/// </summary>
public sealed class SingletonRegistry
{
    private readonly Dictionary<Type, (Component Owner, Action Clear)> published = new();

    /// <summary>Registers <paramref name="owner"/> as the singleton of kind <typeparamref name="T"/>.</summary>
    public void Publish<T>(T owner, Action clear) where T : Component => published[typeof(T)] = (owner, clear);

    /// <summary>The live singleton of a kind, if one was published and has not gone.</summary>
    public T? Current<T>() where T : Component =>
        published.TryGetValue(typeof(T), out var e) && !e.Owner.Gone() ? (T)e.Owner : null;

    /// <summary>The kinds published now (tests and diagnostics).</summary>
    public IReadOnlyCollection<Type> Kinds => published.Keys;

    /// <summary>Empties the field of every singleton whose object is gone; called on every scene load.</summary>
    internal void ClearGone()
    {
        foreach (var (kind, entry) in published.ToList())
        {
            if (!entry.Owner.Gone()) continue;
            entry.Clear();
            published.Remove(kind);
        }
    }
}
