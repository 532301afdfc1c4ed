using Playhouse.Engine;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;

namespace Playhouse.Game.Minigames;

/// <summary>
/// The cards of memory matching. A card's first child is its back and its second its face; it is face
/// up when the face shows and the back is hidden. Its tag names the picture it shares with its pair.
/// </summary>
public static class MemoryBlocks
{
    public const int BackIndex = 0;
    public const int FaceIndex = 1;

    public static void TurnFaceUp(GameObject? block) => Show(block, faceUp: true);

    public static void TurnFaceDown(GameObject? block) => Show(block, faceUp: false);

    public static bool IsFaceUp(GameObject block) => PopUpParts.Child(block, FaceIndex)?.ActiveSelf == true;

    private static void Show(GameObject? block, bool faceUp)
    {
        if (!block.IsAlive()) return;
        PopUpParts.Child(block, BackIndex)?.SetActive(!faceUp);
        PopUpParts.Child(block, FaceIndex)?.SetActive(faceUp);
    }

    /// <summary>Fades every picture of the card, hidden side included, to <paramref name="alpha"/>.</summary>
    public static void Fade(GameObject? block, float alpha, float seconds)
    {
        if (!block.IsAlive()) return;
        using var _ = ListPool<SpriteRenderer>.Rent(out var sprites);
        block!.GetComponentsInChildren(sprites, includeInactive: true);
        foreach (var sprite in sprites) sprite.TweenFade(alpha, seconds);
    }

    /// <summary>
    /// Why the table cannot be cleared, or null when every tag is held by exactly two cards: an odd
    /// number of cards, or a tag on one card alone or on more than two.
    /// </summary>
    public static string? PairingProblem(IReadOnlyList<GameObject> blocks)
    {
        var counts = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var block in blocks)
            if (block.IsAlive()) counts[block.Tag] = counts.GetValueOrDefault(block.Tag) + 1;
        var odd = counts.Where(kv => kv.Value != 2).Select(kv => $"'{kv.Key}' on {kv.Value}").ToList();
        if (blocks.Count % 2 == 0 && odd.Count == 0) return null;
        return $"{blocks.Count} cards" + (odd.Count > 0 ? $", tags not on exactly two cards: {string.Join(", ", odd)}" : "");
    }

    /// <summary>True while two of the cards share a tag: a match is still there to be found.</summary>
    public static bool AnyPairLeft(IReadOnlyList<GameObject> blocks)
    {
        for (int i = 0; i < blocks.Count; i++)
            for (int j = i + 1; j < blocks.Count; j++)
                if (blocks[i].Tag == blocks[j].Tag) return true;
        return false;
    }
}
