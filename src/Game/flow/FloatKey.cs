using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>A stored float under a fixed key.</summary>
public readonly record struct FloatKey(string Name)
{
    public float Read(KeyValueStore store, float defaultValue = 0f) => store.ReadFloat(Name, defaultValue);
    public void Write(KeyValueStore store, float value) => store.WriteFloat(Name, value);
    public override string ToString() => Name;
}
