using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>A stored string under a fixed key, with the default its readers usually pass.</summary>
public readonly record struct StringKey(string Name, string Default = "")
{
    public string Read(KeyValueStore store) => store.ReadString(Name, Default);
    public string Read(KeyValueStore store, string defaultValue) => store.ReadString(Name, defaultValue);
    public void Write(KeyValueStore store, string value) => store.WriteString(Name, value);
    public bool IsPresent(KeyValueStore store) => store.Contains(Name);
    public override string ToString() => Name;
}
