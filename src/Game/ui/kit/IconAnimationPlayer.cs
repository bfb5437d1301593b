using Wardex.Platform;

/// <summary>
/// The named animations of an interface picture, as an object template defines them: playing one shows that
/// animation's art on the picture. Copies of a template share its table of animations.
/// </summary>
public sealed class IconAnimationPlayer : Component
{
    Dictionary<string, ArtObject?> clips = new(StringComparer.Ordinal);

    /// <summary>The picture the animations play on.</summary>
    public Image? Picture { get; set; }

    /// <summary>The animation last played, or none.</summary>
    public string? Playing { get; private set; }

    /// <summary>Adds (or replaces) an animation while the template is built.</summary>
    public void AddClip(string name, ArtObject? art)
    {
        // A fresh table, so that a copy adding its own never changes its template's.
        clips = new Dictionary<string, ArtObject?>(clips, StringComparer.Ordinal) { [name] = art };
    }

    public bool HasClip(string name) => clips.ContainsKey(name);

    /// <summary>Plays an animation by name; false, with a logged warning, for a name the template lacks.</summary>
    public bool Play(string name)
    {
        if (!clips.TryGetValue(name, out ArtObject? art))
        {
            Log.Warning("No animation '" + name + "' on " + SceneObject.Name);
            return false;
        }
        Playing = name;
        if (Picture != null)
            Picture.Sprite = art;
        return true;
    }
}
