using Playhouse.Content.Art;

namespace Playhouse.Desktop.Rendering;

/// <summary>
/// Draws the atlas (or reads it from its cache) on a worker thread; <see cref="Take"/> waits for it
/// and lets go of it, so that once the pages are on the GPU their pixels can be collected.
/// </summary>
public sealed class ArtLoader
{
    private Task<Atlas>? _task;

    private ArtLoader(Task<Atlas> task) => _task = task;

    public static ArtLoader Start(string cacheDir, Action<string> log) =>
        new(Task.Run(() => AtlasBuilder.BuildOrLoad(cacheDir, log)));

    public Atlas Take()
    {
        var task = _task ?? throw new InvalidOperationException("The art was already taken");
        _task = null;
        return task.GetAwaiter().GetResult();
    }
}
