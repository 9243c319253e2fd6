using System.Runtime.CompilerServices;

// the ad service's class-wide state lives for the whole run; the tests put it back between runs
[assembly: InternalsVisibleTo("Lexitap.Game.Tests")]
