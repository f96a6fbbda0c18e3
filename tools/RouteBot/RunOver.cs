namespace HungryFrost.RouteBot;

/// <summary>The run is over (caught, finished or out of time): unwinds the walkthrough.</summary>
internal sealed class RunOver : Exception
{
}
