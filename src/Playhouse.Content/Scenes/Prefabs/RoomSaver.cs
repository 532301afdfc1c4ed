using Playhouse.Engine;
using Playhouse.Game.Core;
using Playhouse.Game.Persistence;
using Playhouse.Game.Props;

namespace Playhouse.Content.Scenes.Prefabs;

/// <summary>
/// A room's saver and what it lists: each draggable, and everything whose parent the room file keeps,
/// that is every place a listed draggable may be put (areas and their points) and what those hang from,
/// and the dispensers things start in.
/// </summary>
public static class RoomSaver
{
    public static StateSaverAndLoader Create(IEnumerable<Interactable> items, IEnumerable<ObjectGenerator> generators)
    {
        var saver = new GameObject("StateSaverAndLoader").AddComponent<StateSaverAndLoader>();
        var generatorList = generators.ToList();
        saver.arrayOfGeneratorsObjects.AddRange(generatorList);
        foreach (var generator in generatorList) AddWithAncestors(saver, generator.Transform);
        Include(saver, items);
        return saver;
    }

    /// <summary>
    /// Lists the draggables not listed yet, and whatever any of <paramref name="items"/> may now be put
    /// into (a character's hands, added after the saver was made).
    /// </summary>
    public static void Include(StateSaverAndLoader saver, IEnumerable<Interactable> items)
    {
        foreach (var item in items)
        {
            if (!saver.arrayOfObjectStateToSave.Contains(item)) saver.arrayOfObjectStateToSave.Add(item);
            AddWithAncestors(saver, item.Transform);
            foreach (var collider in item.arrayOfAreasToCollideWith)
            {
                var area = collider.GameObject.GetComponent<PlacingObjectData>();
                if (area == null) continue;
                AddWithAncestors(saver, area.Transform);
                foreach (var point in area.arrayOfPoints) AddWithAncestors(saver, point);
            }
        }
    }

    private static void AddWithAncestors(StateSaverAndLoader saver, Transform? t)
    {
        var listed = saver.arrayOfAllObjects;
        var chain = new Stack<Transform>();
        for (; t != null && !listed.Contains(t); t = t.Parent) chain.Push(t);
        while (chain.Count > 0) listed.Add(chain.Pop());
    }
}
