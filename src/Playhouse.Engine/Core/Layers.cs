namespace Playhouse.Engine;

/// <summary>Names of the 32 physics layers. Unnamed layers have an empty name.</summary>
public static class Layers
{
    private static readonly string[] Names = new string[32];

    static Layers() => ResetToDefaults();

    public static void ResetToDefaults()
    {
        Array.Fill(Names, "");
        Names[0] = "Default";
        Names[1] = "TransparentFX";
        Names[2] = "Ignore Raycast";
        Names[4] = "Water";
        Names[5] = "UI";
    }

    /// <summary>Gives the layer a name (used by the game's project settings at start-up).</summary>
    public static void Define(int index, string name) => Names[index] = name;

    public static int NameToLayer(string name) => Array.IndexOf(Names, name);

    public static string LayerToName(int layer) => layer is >= 0 and < 32 ? Names[layer] : "";

    /// <summary>Bit mask of the named layers (unknown names are skipped).</summary>
    public static int Mask(params string[] names)
    {
        int mask = 0;
        foreach (var n in names)
        {
            int i = NameToLayer(n);
            if (i >= 0) mask |= 1 << i;
        }
        return mask;
    }

    public const int All = ~0;
}
