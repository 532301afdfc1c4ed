using Playhouse.Engine;
using Playhouse.Engine.Audio;
using Playhouse.Game.Core;

namespace Playhouse.Game.Characters;

/// <summary>
/// A wardrobe's arrow: a tap shows the next garment (<see cref="direction"/> 1) or the previous one (0)
/// of its first garment holder, round and round. The two kinds of wardrobe, for boys' and for girls'
/// clothes, each keep what they show in lists of their own kind for the whole run.
/// </summary>
public abstract class ClothesChangingScript : Component, IActivity
{
    public List<GameObject> clothesParentList = new();
    public int direction;
    public AudioClip? tapSound;

    /// <summary>The shown garment of each holder seen at a start; entry 0 is the one browsed.</summary>
    protected abstract List<int> StartingPoints { get; }

    /// <summary>The number of garments of each holder seen at a start.</summary>
    protected abstract List<int> MaxCounts { get; }

    public override void Start()
    {
        // Back in a room it has been in before, the wardrobe shows the garment it showed last.
        if (StartingPoints.Count > 0 && clothesParentList.Count > 0) Show(clothesParentList[0].Transform, StartingPoints[0]);

        foreach (var holder in clothesParentList)
        {
            MaxCounts.Add(holder.Transform.ChildCount);
            int shown = FirstShown(holder.Transform);
            if (shown >= 0) StartingPoints.Add(shown);
        }
    }

    public void StartActivity()
    {
        CameraController.stop = true;
        SoundManager.instance?.PlayEffect(tapSound);
        if (direction is 0 or 1) Browse(direction == 1);
    }

    public void StopActivity() => CameraController.stop = false;

    /// <summary>Shows the next garment, as a tap on a "next" arrow does but without its sound.</summary>
    public virtual void ShowNextCloth() => Browse(forward: true);

    // What the holder holds now decides, not what it held at the start: a garment put on a chair has
    // left it, and one that dressed a character has come back.
    private void Browse(bool forward)
    {
        if (clothesParentList.Count == 0) return;
        var holder = clothesParentList[0].Transform;
        int n = holder.ChildCount;
        if (n == 0) return;
        int current = FirstShown(holder);
        int next = forward
            ? (current < 0 || current + 1 >= n ? 0 : current + 1)
            : (current <= 0 ? n - 1 : current - 1);
        Show(holder, next);
        if (StartingPoints.Count > 0) StartingPoints[0] = next;
        if (MaxCounts.Count > 0) MaxCounts[0] = n;
    }

    /// <summary>Shows garment <paramref name="index"/> of the holder and hides the others.</summary>
    private static void Show(Transform holder, int index)
    {
        if (index < 0 || index >= holder.ChildCount) return;
        for (int i = 0; i < holder.ChildCount; i++) holder.GetChild(i).GameObject.SetActive(i == index);
    }

    private static int FirstShown(Transform holder)
    {
        for (int i = 0; i < holder.ChildCount; i++)
            if (holder.GetChild(i).GameObject.ActiveSelf) return i;
        return -1;
    }
}

/// <summary>The arrow of a wardrobe of clothes that fit characters with <c>isMale</c>.</summary>
[PropActivity(10, remembered: true, stopOrder: 8)]
public sealed class MaleClothesChangingScript : ClothesChangingScript
{
    public static MaleClothesChangingScript? instance;
    public static readonly List<int> startingPointOfEachList = new();
    public static readonly List<int> maxCountOfEachList = new();

    static MaleClothesChangingScript() => StaticState.Register(() =>
    {
        instance = null;
        startingPointOfEachList.Clear();
        maxCountOfEachList.Clear();
    });

    protected override List<int> StartingPoints => startingPointOfEachList;
    protected override List<int> MaxCounts => maxCountOfEachList;

    public override void Awake() => instance = this;
}

/// <summary>The arrow of a wardrobe of clothes that fit characters with <c>isFemale</c>.</summary>
[PropActivity(11, remembered: true, stopOrder: 9)]
public sealed class FemaleClothesChangingScript : ClothesChangingScript
{
    public const string LogIn = "In ";

    public static readonly List<int> startingPointOfEachList = new();
    public static readonly List<int> maxCountOfEachList = new();

    static FemaleClothesChangingScript() => StaticState.Register(() =>
    {
        startingPointOfEachList.Clear();
        maxCountOfEachList.Clear();
    });

    protected override List<int> StartingPoints => startingPointOfEachList;
    protected override List<int> MaxCounts => maxCountOfEachList;

    public override void ShowNextCloth()
    {
        Log.Info(LogIn + Name);
        base.ShowNextCloth();
    }
}
