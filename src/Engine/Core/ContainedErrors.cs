namespace HungryFrost.Engine;

/// <summary>
/// The errors the main loop went on past (from behaviours, routines and engine systems). A fault that
/// repeats every frame would flood the log, so each kind (where it came from, the exception's type and
/// the method that threw) is logged once, the first time; every one is counted.
/// </summary>
public sealed class ContainedErrors
{
    private readonly HashSet<string> seen = new();

    /// <summary>Every contained error since the runtime started, logged or not.</summary>
    public int Count { get; private set; }

    /// <summary>Counts the error; true the first time its kind is seen (log it then).</summary>
    public bool FirstOfKind(string where, Exception e)
    {
        Count++;
        return seen.Add($"{where}|{e.GetType().FullName}|{e.TargetSite?.DeclaringType?.FullName}.{e.TargetSite?.Name}");
    }
}
