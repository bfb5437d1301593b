using Wardex.Platform;

/// <summary>One row of the effects panel: an effect's name and its value, whose frame hides when there is no value.</summary>
public sealed class WarehouseItemEffectsUIItem : Component
{
    public Label? EffectName { get; set; }
    public Label? EffectValue { get; set; }

    /// <summary>The value's frame (the value's parent); hidden for a row without a value.</summary>
    public SceneObject? EffectValueFrame { get; set; }

    public void RefreshEffects(string name, string? value)
    {
        PanelLayout.SetText(EffectName, name);
        if (value != null)
            PanelLayout.SetText(EffectValue, value);
        SceneObject? frame = EffectValueFrame ?? EffectValue?.SceneObject.Parent;
        if (frame != null && frame.ActiveSelf != (value != null))
            frame.SetActive(value != null);
        if (!SceneObject.ActiveSelf)
            SceneObject.SetActive(true);
    }

    public void Hide()
    {
        if (SceneObject.ActiveSelf)
            SceneObject.SetActive(false);
    }
}
