namespace HungryFrost.Engine;

/// <summary>
/// A small state machine of named animation states with int and bool parameters. One-shot states
/// return to the default state after their length. The renderer poses models from it.
/// </summary>
public sealed class AnimationController : Behaviour
{
    private readonly Dictionary<string, float> oneShotLengths = new();
    private readonly Dictionary<string, int> ints = new();
    private readonly Dictionary<string, bool> bools = new();

    public string DefaultState { get; set; } = "idle";
    public string State { get; private set; } = "idle";
    /// <summary>Game seconds since the state started.</summary>
    public float StateTime { get; private set; }
    /// <summary>Playback speed; 0 freezes.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Declares a state that plays once for <paramref name="length"/> seconds, then returns to the default.</summary>
    public void AddOneShot(string state, float length) => oneShotLengths[state] = length;

    public void Play(string state)
    {
        State = state;
        StateTime = 0f;
    }

    public void SetInt(string name, int value) => ints[name] = value;
    public int GetInt(string name) => ints.TryGetValue(name, out var v) ? v : 0;
    public void SetBool(string name, bool value) => bools[name] = value;
    public bool GetBool(string name) => bools.TryGetValue(name, out var v) && v;

    public override void Frame()
    {
        StateTime += DeltaTime * Speed;
        if (oneShotLengths.TryGetValue(State, out var len) && StateTime >= len) Play(DefaultState);
    }
}
