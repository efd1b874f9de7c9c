namespace Engine.Physics2D;

/// <summary>
/// A set of layers as bits (bit n = layer n). Converts to and from int, so masks read and write as plain
/// numbers. Layer names are registered by the game; the engine knows "Default" (0) and "UI" (5).
/// </summary>
public struct LayerMask : IEquatable<LayerMask>
{
    private static readonly string[] Names = NewNames();

    public int value;

    public LayerMask(int value) { this.value = value; }

    public static LayerMask Everything => new(-1);
    public static LayerMask Nothing => new(0);

    public static implicit operator int(LayerMask m) => m.value;
    public static implicit operator LayerMask(int v) => new(v);

    public readonly bool Contains(int layer) => layer is >= 0 and < 32 && (value & (1 << layer)) != 0;

    /// <summary>Names a layer (0-31) so <see cref="NameToLayer"/> and <see cref="GetMask"/> find it.</summary>
    public static void SetLayerName(int layer, string name)
    {
        if (layer is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(layer), "Layers are 0 to 31.");
        Names[layer] = name;
    }

    public static int NameToLayer(string name)
    {
        for (int i = 0; i < 32; i++) if (Names[i] == name) return i;
        return -1;
    }

    public static string LayerToName(int layer) => layer is >= 0 and < 32 ? Names[layer] : "";

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] layerNames)
    {
        int m = 0;
        foreach (var n in layerNames)
        {
            int l = NameToLayer(n);
            if (l >= 0) m |= 1 << l;
        }
        return m;
    }

    private static string[] NewNames()
    {
        var a = new string[32];
        Array.Fill(a, "");
        a[0] = "Default";
        a[1] = "TransparentFX";
        a[2] = "Ignore Raycast";
        a[4] = "Water";
        a[5] = "UI";
        return a;
    }

    public readonly bool Equals(LayerMask o) => value == o.value;
    public override readonly bool Equals(object? obj) => obj is LayerMask m && m.value == value;
    public override readonly int GetHashCode() => value;
    public override readonly string ToString() => value.ToString();
}
