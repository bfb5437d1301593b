using System.Collections;
using System.Text;
using Wardex.Platform;

/// <summary>Shows the text of its key on the labels of its object, as soon as a language is loaded.</summary>
public sealed class TextLocalizer : Component
{
    const float LanguageCheckInterval = 0.1f;

    public string LocalizationKey = "";

    protected override void Start()
    {
        if (LocalizationManager.IsLanguageLoaded())
            UpdateText();
        else
            StartRoutine(WaitForLanguage());
    }

    IEnumerator WaitForLanguage()
    {
        while (!LocalizationManager.IsLanguageLoaded())
            yield return new WaitForSeconds(LanguageCheckInterval);
        UpdateText();
    }

    // The object's labels are found into lists kept for every localizer (texts are set on the main thread), so a
    // label that first shows when its screen opens (a popup minutes into play) makes no lists in that step.
    static readonly List<ITextLabel> foundTextLabels = new();
    static readonly List<Label> foundLabels = new();

    public void UpdateText()
    {
        string text = LocalizationManager.GetText(LocalizationKey);
        SceneObject.GetComponents(foundTextLabels);
        for (int i = 0; i < foundTextLabels.Count; i++)
            foundTextLabels[i].Text = text;
        foundTextLabels.Clear();
        // The screen's labels are the platform's own and do not know the game's label interface.
        SceneObject.GetComponents(foundLabels);
        for (int i = 0; i < foundLabels.Count; i++)
            foundLabels[i].Text = text;
        foundLabels.Clear();
    }

    /// <summary>Whether the key is in the table; a missing key is logged with where the label sits.</summary>
    public bool CheckValidity()
    {
        if (LocalizationManager.DoesKeyExist(LocalizationKey))
        {
            UpdateText();
            return true;
        }
        Log.Error("Could not find localization key: " + LocalizationKey + " on object " + GetParentChain());
        return false;
    }

    /// <summary>The object's path below its two topmost ancestors, e.g. "Panel->Label" for Root/Canvas/Panel/Label.</summary>
    public string GetParentChain()
    {
        var entries = new List<string>();
        for (var node = SceneObject; node != null; node = node.Parent)
        {
            if (entries.Count > 0)
                entries.Add("->");
            entries.Add(node.Name);
        }
        int keep = Math.Max(0, entries.Count - 4);
        var chain = new StringBuilder();
        for (int i = keep - 1; i >= 0; i--)
            chain.Append(entries[i]);
        return chain.ToString();
    }
}
