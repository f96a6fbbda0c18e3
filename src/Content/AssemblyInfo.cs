using System.Runtime.CompilerServices;

// The tests build the content's panels into scenes of their own and drive them.
[assembly: InternalsVisibleTo("HungryFrost.Tests")]
