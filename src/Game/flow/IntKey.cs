using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>A stored int under a fixed key.</summary>
public readonly record struct IntKey(string Name)
{
    public int Read(KeyValueStore store, int defaultValue = 0) => store.ReadInt(Name, defaultValue);
    public void Write(KeyValueStore store, int value) => store.WriteInt(Name, value);
    public override string ToString() => Name;
}
