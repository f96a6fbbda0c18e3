namespace HungryFrost.Engine;

public enum StoredType { Int, Float, String }

/// <summary>One value of the store with the type it was written as.</summary>
public readonly record struct StoredValue(StoredType Type, int Int, float Float, string String)
{
    public static StoredValue Of(int v) => new(StoredType.Int, v, 0, "");
    public static StoredValue Of(float v) => new(StoredType.Float, 0, v, "");
    public static StoredValue Of(string v) => new(StoredType.String, 0, 0, v);
}
