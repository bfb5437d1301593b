using BenchmarkDotNet.Attributes;
using Wardex.Desktop;

/// <summary>
/// Reading the shipped pictures into the atlas pages at start: decoding every PNG under content/art/images,
/// packing them and making the pages' mipmaps. The window adds one texture upload per page to this; the
/// whole load must stay under 0.5 s (the game logs the figure as "Art atlas: ... in N ms").
/// </summary>
[MemoryDiagnoser]
public class AtlasBenchmarks
{
    string folder = "";

    [GlobalSetup]
    public void Setup()
    {
        for (DirectoryInfo? dir = new(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "content", "art", "images");
            if (Directory.Exists(candidate))
            {
                folder = candidate;
                return;
            }
        }
        throw new InvalidOperationException("no content/art/images folder above " + AppContext.BaseDirectory);
    }

    [Benchmark]
    public int BuildPages()
    {
        using ArtAtlasPages pages = ArtAtlasPages.Build(folder);
        if (pages.Pictures.Count == 0)
            throw new InvalidOperationException("no pictures in " + folder);
        return pages.Pictures.Count;
    }
}
