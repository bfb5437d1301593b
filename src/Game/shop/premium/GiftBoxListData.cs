/// <summary>The list entry of a gift box of the premium list.</summary>
public sealed record GiftBoxListData(GiftBoxType GiftBoxType);
