using System.Runtime.CompilerServices;

// The level tests read the manager's remaining objectives and the gauge's needle directly.
[assembly: InternalsVisibleTo("Parkway.Game.Tests")]
