namespace HungryFrost.Engine;

/// <summary>
/// A small state machine of named animation states with int and bool parameters. One-shot states
/// return to the default state after their length. The renderer poses models from it.
/// Time runs in its frame call, in game time and at <see cref="Speed"/>: it stands still while the game
/// is paused, while its object is hidden and while the controller is switched off.
/// </summary>
public sealed class AnimationController : Behaviour
{
    private readonly Dictionary<string, float> oneShotLengths = new();
    private readonly Dictionary<string, int> ints = new();
    private readonly Dictionary<string, bool> bools = new();
    private float speed = 1f;
    private string defaultState = "idle";

    /// <summary>The state one-shots return to; until something is played it is also the current state.</summary>
    public string DefaultState
    {
        get => defaultState;
        set
        {
            defaultState = string.IsNullOrEmpty(value) ? "idle" : value;
            if (StateChanges == 0) State = defaultState;
        }
    }

    public string State { get; private set; } = "idle";
    /// <summary>Game seconds since the state started.</summary>
    public float StateTime { get; private set; }
    /// <summary>Playback speed; 0 freezes (negative counts as 0).</summary>
    public float Speed
    {
        get => speed;
        set => speed = float.IsFinite(value) ? MathF.Max(0f, value) : 1f;
    }

    /// <summary>How many times a state was started (every <see cref="Play"/> and every return to the default).</summary>
    public int StateChanges { get; private set; }

    /// <summary>Declares a state that plays once for <paramref name="length"/> seconds, then returns to the default.</summary>
    public void AddOneShot(string state, float length)
    {
        if (string.IsNullOrEmpty(state)) return;
        oneShotLengths[state] = float.IsFinite(length) ? MathF.Max(0f, length) : 0f;
    }

    public bool IsOneShot(string state) => state != null && oneShotLengths.ContainsKey(state);

    /// <summary>Length of a one-shot state, or 0 for a looping one.</summary>
    public float LengthOf(string state) => state != null && oneShotLengths.TryGetValue(state, out var l) ? l : 0f;

    /// <summary>Starts a state from its beginning (again, when it is already playing).</summary>
    public void Play(string state)
    {
        if (string.IsNullOrEmpty(state))
        {
            if (Owner != null) Runtime.Log.Warn($"Animation on {Owner.Name}: asked to play a state without a name; ignored.");
            return;
        }
        State = state;
        StateTime = 0f;
        StateChanges++;
    }

    public bool IsPlaying(string state) => State == state;

    public void SetInt(string name, int value) => ints[name ?? ""] = value;
    public int GetInt(string name) => ints.TryGetValue(name ?? "", out var v) ? v : 0;
    public void SetBool(string name, bool value) => bools[name ?? ""] = value;
    public bool GetBool(string name) => bools.TryGetValue(name ?? "", out var v) && v;

    public override void Frame()
    {
        StateTime += DeltaTime * speed;
        if (oneShotLengths.TryGetValue(State, out var len) && StateTime >= len && State != DefaultState)
            Play(defaultState);
    }
}
