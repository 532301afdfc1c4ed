using System.Diagnostics.CodeAnalysis;

// The program's owners of banned APIs (src/BannedSymbols.txt).

// The program's entry writes to the console.
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "member", Target = "~M:Program.<Main>$(System.String[])", Justification = "the program's output")]

// The host's clock is the only wall clock; the frame pacer waits on it between frames.
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type", Target = "~T:Playhouse.Desktop.Hosting.HostClock", Justification = "the host's clock")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type", Target = "~T:Playhouse.Desktop.Hosting.FramePacer", Justification = "sleeps the main thread until the next frame is due")]

// Background work that never touches the engine; what it reports is queued to the main thread.
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "member", Target = "~M:Playhouse.Desktop.Hosting.WindowHost.Run(Playhouse.Desktop.Launch.LaunchOptions,System.Collections.Generic.IReadOnlyList{Playhouse.Desktop.Scripting.ScriptCommand},System.String,Playhouse.Desktop.Launch.LaunchSettings,System.IO.TextWriter,System.IO.TextWriter)", Justification = "fills the sound cache while the window opens")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "member", Target = "~M:Playhouse.Desktop.Audio.RaylibMixer.Play(System.Int32,Playhouse.Engine.Audio.AudioClip,System.Boolean,System.Single,System.Single)", Justification = "synthesises a clip that is not cached yet")]
