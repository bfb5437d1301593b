namespace Wardex.Platform;

/// <summary>Names of the 32 object layers.</summary>
public sealed class LayerTable
{
    public const int MaxLayer = 31;

    readonly string[] names = new string[MaxLayer + 1];

    public LayerTable()
    {
        Array.Fill(names, "");
        names[0] = "Default";
        names[1] = "TransparentFX";
        names[2] = "Ignore Raycast";
        names[4] = "Water";
        names[5] = "UI";
    }

    /// <summary>The number of the layer with that name, or -1.</summary>
    public int NameToLayer(string name)
    {
        if (string.IsNullOrEmpty(name))
            return -1;
        for (int i = 0; i < names.Length; i++)
            if (names[i] == name)
                return i;
        return -1;
    }

    /// <summary>The name of the layer, or "" when it has none.</summary>
    public string LayerToName(int layer) => layer >= 0 && layer <= MaxLayer ? names[layer] : "";

    public void Define(int layer, string name)
    {
        if (layer < 0 || layer > MaxLayer)
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "layers are 0 to 31");
        ArgumentNullException.ThrowIfNull(name);
        names[layer] = name;
    }
}
