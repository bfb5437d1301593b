namespace Wardex.Platform;

/// <summary>A named sheet of sprites in a fixed order.</summary>
public sealed class SpriteAtlas
{
    readonly ArtObject[] sprites;
    readonly Dictionary<string, ArtObject> byName = new(StringComparer.Ordinal);

    public SpriteAtlas(string path, IReadOnlyList<ArtObject> sprites)
    {
        Path = path;
        this.sprites = new ArtObject[sprites.Count];
        for (int i = 0; i < sprites.Count; i++)
        {
            this.sprites[i] = sprites[i];
            byName.TryAdd(sprites[i].Name, sprites[i]);
        }
    }

    public string Path { get; }

    public int SpriteCount => sprites.Length;

    /// <summary>The sprite of that name (the first, should a name repeat), or null.</summary>
    public ArtObject? GetSprite(string? name) => name != null && byName.TryGetValue(name, out var sprite) ? sprite : null;

    /// <summary>A new array of every sprite, in sheet order.</summary>
    public ArtObject[] GetSprites() => (ArtObject[])sprites.Clone();

    /// <summary>Copies the sprites, in sheet order, into <paramref name="target"/>; returns how many were copied.</summary>
    public int GetSprites(ArtObject?[] target)
    {
        int count = Math.Min(target.Length, sprites.Length);
        Array.Copy(sprites, target, count);
        return count;
    }

    public override string ToString() => Path;
}
