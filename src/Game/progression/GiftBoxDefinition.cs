/// <summary>A gift box kind that can be bought: its name and description keys, its price and currency.</summary>
public sealed record GiftBoxDefinition(string NameKey, string DescriptionKey, int Price, Currency Currency)
{
    public string Name => LocalizationManager.GetText(NameKey);

    public string Description => LocalizationManager.GetText(DescriptionKey);
}
