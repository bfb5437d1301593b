namespace Wardex.Desktop.Tests;

/// <summary>The repository's content folder, found above the tests' build folder by the interface font in it.</summary>
internal static class FontContent
{
    public static string Root()
    {
        for (DirectoryInfo? dir = new(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(candidate, FontCache.LatinFontFile)))
                return candidate;
        }
        throw new DirectoryNotFoundException("no content folder with the fonts above " + AppContext.BaseDirectory);
    }
}
