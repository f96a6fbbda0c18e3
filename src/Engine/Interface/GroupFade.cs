namespace HungryFrost.Engine;

/// <summary>Transparency for an object's whole interface subtree; it can also make the group ignore the pointer.</summary>
public sealed class GroupFade : Component
{
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public bool CatchesPointer { get; set; } = true;
}
