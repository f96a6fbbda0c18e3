namespace HungryFrost.Engine;

/// <summary>Progress cannot be saved for now: the data folder, and why (for the interface's notice and the log).</summary>
public sealed record StoreSaveProblem(string Folder, string Reason);
