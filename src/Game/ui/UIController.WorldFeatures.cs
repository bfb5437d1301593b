using Wardex.Platform;

// The panels the world buttons open. Each feature's panel plugs itself in when it is built; a button whose
// panel is not part of the game yet says so in the log, once.
public sealed partial class UIController
{
    readonly Dictionary<WorldFeature, IScreenPanel> worldFeaturePanels = new();
    readonly HashSet<WorldFeature> missingFeaturesLogged = new();

    /// <summary>Plugs in (or, with none, takes out) the panel a feature's world button opens.</summary>
    public void SetWorldFeaturePanel(WorldFeature feature, IScreenPanel? panel)
    {
        if (panel == null)
            worldFeaturePanels.Remove(feature);
        else
            worldFeaturePanels[feature] = panel;
    }

    public IScreenPanel? GetWorldFeaturePanel(WorldFeature feature) => worldFeaturePanels.GetValueOrDefault(feature);

    /// <summary>Shows the feature's panel; false, logged once per feature, when the game has none for it yet.</summary>
    public bool OpenWorldFeature(WorldFeature feature)
    {
        if (worldFeaturePanels.TryGetValue(feature, out IScreenPanel? panel))
        {
            panel.ToggleVisibility(true);
            return true;
        }
        if (missingFeaturesLogged.Add(feature))
            Log.Warning("The " + feature + " panel is not part of the game yet; its world button opens nothing");
        return false;
    }
}
