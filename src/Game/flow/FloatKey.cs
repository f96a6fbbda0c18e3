using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>A stored float under a fixed key, with the default its readers usually pass.</summary>
public readonly record struct FloatKey(string Name, float Default = 0f)
{
    public float Read(KeyValueStore store) => store.ReadFloat(Name, Default);
    public float Read(KeyValueStore store, float defaultValue) => store.ReadFloat(Name, defaultValue);
    public void Write(KeyValueStore store, float value) => store.WriteFloat(Name, value);
    public override string ToString() => Name;
}
