using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>A stored int under a fixed key, with the default its readers usually pass.</summary>
public readonly record struct IntKey(string Name, int Default = 0)
{
    public int Read(KeyValueStore store) => store.ReadInt(Name, Default);
    public int Read(KeyValueStore store, int defaultValue) => store.ReadInt(Name, defaultValue);
    public void Write(KeyValueStore store, int value) => store.WriteInt(Name, value);
    public override string ToString() => Name;
}
