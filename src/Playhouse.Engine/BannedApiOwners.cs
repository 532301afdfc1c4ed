using System.Diagnostics.CodeAnalysis;

// The engine's owners of banned APIs (src/BannedSymbols.txt).

// The one seedable source of random draws: the engine makes it from its seed, Rng draws from it.
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "member", Target = "~M:Playhouse.Engine.GameEngine.#ctor(Playhouse.Engine.EngineOptions)", Justification = "makes the seedable random source")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "member", Target = "~M:Playhouse.Engine.GameEngine.Reseed(System.Int32)", Justification = "makes the seedable random source")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type", Target = "~T:Playhouse.Engine.Rng", Justification = "draws from the seedable random source")]

// The log echoes its lines to the console when the program asks it to.
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "member", Target = "~M:Playhouse.Engine.Diagnostics.LogSink.Write(Playhouse.Engine.Diagnostics.LogLevel,System.String)", Justification = "echoes the log to the console")]

// Preferences are written to disk on a worker so that a slow disk never stalls a frame; the outcome is collected on the main thread.
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "member", Target = "~M:Playhouse.Engine.Services.Preferences.StartWrite(Playhouse.Engine.Services.PreferencesFile,System.Byte[])", Justification = "writes preferences off the frame loop")]
