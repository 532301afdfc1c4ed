using System.Diagnostics.CodeAnalysis;

// The content's owners of banned APIs (src/BannedSymbols.txt): drawing the art and synthesising the
// sounds into their caches spread over all cores. Both run before the game needs them, on the
// program's loader threads, and touch nothing of the engine's.
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "member", Target = "~M:Playhouse.Content.Art.AtlasBuilder.Build(System.Collections.Generic.IReadOnlyList{Playhouse.Content.Art.ArtPicture},System.Action{System.String})", Justification = "draws the pictures in parallel")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "member", Target = "~M:Playhouse.Content.Art.AtlasCache.Save(System.String,Playhouse.Content.Art.Atlas,System.Int64)", Justification = "compresses the atlas pages in parallel")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "member", Target = "~M:Playhouse.Content.Art.AtlasCache.TryLoad(System.String,System.Action{System.String})", Justification = "reads the atlas pages in parallel")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "member", Target = "~M:Playhouse.Content.Art.Atlas.FindOpaque", Justification = "looks for opaque pictures in parallel")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "member", Target = "~M:Playhouse.Content.Sound.SoundCache.Prepare(System.String,System.Action{System.String},System.Int64)", Justification = "synthesises the clips in parallel")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type", Target = "~T:Playhouse.Content.Art.SheetWorker", Justification = "reads or draws sheets of art on a worker while the game plays")]
