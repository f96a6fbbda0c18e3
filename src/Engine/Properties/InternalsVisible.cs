using System.Runtime.CompilerServices;

// The tests look at the navigation grid and flow fields directly.
[assembly: InternalsVisibleTo("Tests")]
