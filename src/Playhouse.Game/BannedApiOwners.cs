using System.Diagnostics.CodeAnalysis;

// The game's owners of banned APIs (src/BannedSymbols.txt).

// The simulated ad network raises its events on a thread of its own, as a real network does; the thread
// touches nothing of the engine's, and the ads service queues what it hears to the main thread.
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type", Target = "~T:Playhouse.Game.Platform.Ads.SimulatedAdWorker", Justification = "the simulated network's own thread")]
