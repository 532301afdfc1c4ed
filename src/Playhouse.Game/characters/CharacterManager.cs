using Playhouse.Engine;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;
using Playhouse.Game.Persistence;

namespace Playhouse.Game.Characters;

/// <summary>
/// A character the child plays with: it carries its hands, instrument points and body-part areas
/// (where food, toys, crowns and glasses go), its dress and trouser variants, and its own drop
/// decision: it stands on the ground or sits on an area, and when nothing takes it, it goes back to
/// where its drag began, or into the character bar when it came from there. The rest of the class
/// is in the files beside this one.
/// </summary>
public sealed partial class CharacterManager : Interactable, ICharacter, IRestorableCharacter
{
    public const string LeftArmName = "LeftArm_3";
    public const string RightArmName = "RightArm_3";
    public const string DressChangedSuffix = "DressChanged";
    public const string DressIndexSuffix = "DressIndex";

    // ---- scene data ----
    public List<Transform?> arrayOfHands = new() { null, null };
    public bool AutoGetParts;
    public List<Transform> arrayOfInstrumentObject = new();
    public List<GameObject> arrayOfDress = new();
    public List<GameObject> arrayOfPants = new();
    public bool isMale;
    public bool isFemale;

    /// <summary>Played when the character comes to stand on the floor after a drop.</summary>
    public AudioClip? landingSound;

    // ---- kept by the character ----
    public List<PlacingObjectData> arrayOfBodyParts = new();
    public bool stopRecursion;
    public int currentDressNumber;
    public int currentPantNumber;

    /// <summary>Raised with the dress variant the character has just put on.</summary>
    public event Action<int>? OnDressChanged;

    public override void Start()
    {
        screenHeightFromCenter = Camera.ScreenHeight / 2f;
        base.Start();
        if (AutoGetParts)
        {
            arrayOfHands[0] = FirstChildOf(LeftArmName);
            arrayOfHands[1] = FirstChildOf(RightArmName);
        }
        GameObject.GetComponentsInChildren(arrayOfBodyParts, includeInactive: true);
        currentDressNumber = GetActiveDressNumber();
        currentPantNumber = GetActivePantNumber();
    }

    private Transform? FirstChildOf(string descendantName)
    {
        var arm = FindDescendant(Transform, descendantName);
        if (arm == null || arm.ChildCount == 0)
        {
            Log.Warning($"{Name} has no {descendantName} with a hand");
            return null;
        }
        return arm.GetChild(0);
    }

    private static Transform? FindDescendant(Transform t, string name)
    {
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            if (child.GameObject.Name == name) return child;
            var found = FindDescendant(child, name);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>The placement area of hand <paramref name="index"/> (0 left, 1 right), if it has one.</summary>
    public PlacingObjectData? HandArea(int index) =>
        index < arrayOfHands.Count && arrayOfHands[index] is { } hand ? hand.GameObject.GetComponent<PlacingObjectData>() : null;

    // ---- dressing ----

    /// <summary>Puts on dress variant <paramref name="index"/> and remembers it in the preferences.</summary>
    public void ChangeMyDressTo(int index)
    {
        if (!ShowOnly(arrayOfDress, index, "dress")) return;
        currentDressNumber = index;
        Prefs.SetInt(Name + DressChangedSuffix, 1);
        Prefs.SetInt(Name + DressIndexSuffix, index);
        OnDressChanged?.Invoke(index);
    }

    public void ChangeMyPantTo(int index)
    {
        if (ShowOnly(arrayOfPants, index, "trousers")) currentPantNumber = index;
    }

    public int GetActiveDressNumber() => currentDressNumber = LastActive(arrayOfDress);

    public int GetActivePantNumber() => currentPantNumber = LastActive(arrayOfPants);

    private bool ShowOnly(List<GameObject> variants, int index, string what)
    {
        if (index < 0 || index >= variants.Count)
        {
            Log.Warning($"{Name} has no {what} {index} (it has {variants.Count})");
            return false;
        }
        foreach (var v in variants) v.SetActive(false);
        variants[index].SetActive(true);
        return true;
    }

    private static int LastActive(List<GameObject> variants)
    {
        int last = 0;
        for (int i = 0; i < variants.Count; i++)
            if (variants[i].ActiveSelf) last = i;
        return last;
    }
}
