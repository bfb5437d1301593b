using Wardex.Platform;

/// <summary>A category card of the prop submenu: it names its prop kind in the plural.</summary>
public sealed class ShopCategoryCardName : Component
{
    public Label? CardName { get; set; }

    public PropType CardPropType { get; set; }

    protected override void Start()
    {
        if (CardName != null)
            CardName.Text = PropDefinition.GetPropGenericPluralName(CardPropType);
    }
}
