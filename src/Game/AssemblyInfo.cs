using System.Runtime.CompilerServices;

// Values that only the scene sets (internal fields) are wired by the content builders and read by the tests.
[assembly: InternalsVisibleTo("HungryFrost.Content")]
[assembly: InternalsVisibleTo("HungryFrost.Tests")]
