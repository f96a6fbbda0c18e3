using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>A stored string under a fixed key.</summary>
public readonly record struct StringKey(string Name)
{
    public string Read(KeyValueStore store, string defaultValue = "") => store.ReadString(Name, defaultValue);
    public void Write(KeyValueStore store, string value) => store.WriteString(Name, value);
    public bool IsPresent(KeyValueStore store) => store.Contains(Name);
    public override string ToString() => Name;
}
